using Domino.Engine.Audio;

namespace Domino.Engine.Raylib.Audio;

using Raylib_cs;

/// <summary>One raylib sound (the clip's own or an alias of it) and the emitter it is playing.</summary>
internal sealed class SoundVoice
{
    private float _volume = -1f;
    private float _pitch = -1f;

    public SoundVoice(Sound sound) => this.sound = sound;

    public Sound sound { get; }
    public SoundEmitter? emitter { get; private set; }

    /// <summary>When it last started, for stealing the oldest voice.</summary>
    public long startedAt { get; private set; }

    /// <summary>Still sounding on the device; a voice that played out may ring a little past its emitter.</summary>
    public bool isSounding => Raylib.IsSoundPlaying(sound);

    public void Play(SoundEmitter next, long order)
    {
        emitter = next;
        startedAt = order;
        Apply();
        Raylib.PlaySound(sound);
    }

    /// <summary>Follows the emitter: cuts the sound off when it was stopped, and applies volume and pitch changes.</summary>
    public void Follow()
    {
        if (emitter == null) return;
        if (emitter.isStopped) Raylib.StopSound(sound);
        else if (emitter.isPlaying) Apply();
        if (!emitter.isPlaying) emitter = null;
    }

    private void Apply()
    {
        if (emitter!.volume != _volume) Raylib.SetSoundVolume(sound, _volume = emitter.volume);
        if (emitter.pitch != _pitch) Raylib.SetSoundPitch(sound, _pitch = emitter.pitch);
    }
}
