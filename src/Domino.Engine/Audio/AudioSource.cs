using Domino.Engine.Core;

namespace Domino.Engine.Audio;

/// <summary>A behaviour that plays its own clip: looped or once, with a volume that may be faded while it plays.</summary>
/// <remarks>
/// Its sound stops when the behaviour is disabled or its object goes inactive or is destroyed.
/// <see cref="loop"/> is read when the clip starts; volume and pitch follow at once.
/// </remarks>
public sealed class AudioSource : Behaviour
{
    private SoundEmitter? _emitter;
    private float _volume = 1f;
    private float _pitch = 1f;

    public Clip? clip { get; set; }
    public bool loop { get; set; }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (_emitter != null) _emitter.volume = _volume;
        }
    }

    /// <summary>Playback speed; 1 plays the clip as made.</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = value > 0f && float.IsFinite(value) ? value : 1f;
            if (_emitter != null) _emitter.pitch = _pitch;
        }
    }

    public bool isPlaying => _emitter?.isPlaying ?? false;

    /// <summary>Plays the clip from its start, cutting off what was playing; nothing without a clip or while inactive.</summary>
    public void Play()
    {
        Stop();
        if (clip == null || !isActiveAndEnabled) return;
        _emitter = sceneObject.world.Audio.PlayClip(clip, _volume, _pitch, loop);
    }

    public void Stop()
    {
        _emitter?.Stop();
        _emitter = null;
    }

    protected internal override void OnDisable() => Stop();
}
