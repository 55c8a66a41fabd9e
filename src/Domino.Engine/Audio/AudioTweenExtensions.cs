using Domino.Engine.Tweens;

namespace Domino.Engine.Audio;

/// <summary>Fades of audio sources; each targets its source, so killing the source's tweens stops the fade.</summary>
public static class AudioTweenExtensions
{
    public static Tweener<float> DoFade(this AudioSource source, float volume, float duration) =>
        source.sceneObject.world.Tweens.To(() => source.volume, v => source.volume = v, volume, duration).SetTarget(source);
}
