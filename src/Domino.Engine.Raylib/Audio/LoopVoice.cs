/*
 * Streams one emitter's clip from a WavImage and keeps volume and pitch in step with the emitter.
 * DesktopAudio checks isDone before each Follow and disposes a finished voice, so Follow never
 * reaches a stream that failed to load. The image must stay allocated until Dispose has unloaded
 * the stream.
 */
using Domino.Engine.Audio;
using Domino.Engine.Core;

namespace Domino.Engine.Raylib.Audio;

using Raylib_cs;

/// <summary>A looping emitter played as a raylib music stream, which loops without a gap.</summary>
internal sealed unsafe class LoopVoice : IDisposable
{
    private readonly SoundEmitter _emitter;
    private readonly bool _valid;
    private Music _music;
    /// <summary>
    /// No setting sent yet: an emitter volume such as 0.5 differs from -1, so the first
    /// ApplySettings passes it on.
    /// </summary>
    private float _volume = -1f;
    private float _pitch = -1f;

    public LoopVoice(SoundEmitter emitter, WavImage image)
    {
        _emitter = emitter;
        using (var type = ".wav".ToUtf8Buffer()) _music = Raylib.LoadMusicStreamFromMemory(type.AsPointer(), image.data, image.length);
        _valid = Raylib.IsMusicValid(_music);
        if (!_valid)
        {
            Log.Warning($"Could not stream the loop '{emitter.clip.name}': it stays silent");
            return;
        }
        _music.Looping = true;
        // Set before playback starts, so the first samples already have the emitter's volume and
        // pitch.
        ApplySettings();
        Raylib.PlayMusicStream(_music);
    }

    /// <summary>
    /// An invalid stream counts as done at once, so its owner drops it at the next check.
    /// </summary>
    public bool isDone => !_valid || !_emitter.isPlaying;

    /// <summary>Refills the stream and applies volume and pitch changes; call every frame.</summary>
    public void Follow()
    {
        ApplySettings();
        Raylib.UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        if (!_valid) return;
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
    }

    private void ApplySettings()
    {
        if (_emitter.volume != _volume) Raylib.SetMusicVolume(_music, _volume = _emitter.volume);
        if (_emitter.pitch != _pitch) Raylib.SetMusicPitch(_music, _pitch = _emitter.pitch);
    }
}
