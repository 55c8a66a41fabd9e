using Domino.Engine.Core;

namespace Domino.Engine.Audio;

/// <summary>A world's sound-event manager: mounted banks, the sounds playing, and the haptics asked for.</summary>
/// <remarks>
/// Works the same with or without a sound card: emitters keep their own playhead, and the host's
/// <see cref="player"/> only turns them into voices. Mounts are counted per bank; a bank's events
/// stay playable until it has been unmounted as often as it was mounted. Once warm, playing an
/// event allocates nothing: ended event emitters are reused (see <see cref="SoundEmitter"/>).
/// </remarks>
public sealed class AudioEvents
{
    private readonly Clock _clock;
    private readonly BankMounts _banks;
    private readonly List<SoundEmitter> _playing = new();
    private readonly EmitterPool _pool;

    public AudioEvents(Clock clock, ResourceRegistry resources)
    {
        _clock = clock;
        _banks = new BankMounts(resources);
        _pool = new EmitterPool(clock);
    }

    /// <summary>Set by a host that owns an audio device; told of every emitter that starts.</summary>
    public IAudioPlayer? player { get; set; }

    /// <summary>Picks the variants; replace it with a seeded one for repeatable picks.</summary>
    public Random random { get; set; } = new();

    /// <summary>Names of the latest sound events that played, oldest first.</summary>
    public RecentNames played { get; } = new();

    /// <summary>Latest haptic requests; the desktop has no motor, so they are only recorded.</summary>
    public RecentNames haptics { get; } = new();

    /// <summary>Makes the bank's events playable; false, with a warning, when no bank has that name.</summary>
    public bool Mount(string bankName) => _banks.Add(bankName);

    /// <summary>Takes back one mount; false, with a warning, when the bank is not mounted.</summary>
    public bool Unmount(string bankName) => _banks.Remove(bankName);

    /// <summary>How many mounts of the bank are outstanding.</summary>
    public int MountCount(string bankName) => _banks.CountOf(bankName);

    /// <summary>Plays one variant of the event; null when no mounted bank holds it.</summary>
    /// <remarks>
    /// Further plays of the event in the same frame return that frame's emitter: sounds that
    /// start together are heard as one, only louder, and would clip when many dominoes fall at once.
    /// </remarks>
    public SoundEmitter? Play(string eventName)
    {
        if (_banks.Find(eventName) is not { } soundEvent) return null;
        played.Add(eventName);
        DropFinished();
        if (StartedThisFrame(eventName) is { } sameFrame) return sameFrame;
        MakeRoomFor(soundEvent);
        return Start(_pool.Rent(soundEvent.Pick(random), eventName));
    }

    /// <summary>Plays a clip outside any event, as an audio source does.</summary>
    public SoundEmitter PlayClip(Clip clip, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        DropFinished();
        return Start(new SoundEmitter(_clock, clip, null, volume, pitch, loop));
    }

    /// <summary>Plays of the event that are sounding now.</summary>
    public int VoicesOf(string eventName)
    {
        DropFinished();
        return _playing.Count(e => e.eventName == eventName);
    }

    public void Haptic(string kind) => haptics.Add(kind);

    private SoundEmitter Start(SoundEmitter emitter)
    {
        _playing.Add(emitter);
        player?.Start(emitter);
        return emitter;
    }

    private SoundEmitter? StartedThisFrame(string eventName)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var e = _playing[i];
            if (e.eventName == eventName && e.startTime == _clock.realtimeSinceStartup) return e;
        }
        return null;
    }

    private void MakeRoomFor(SoundEvent soundEvent)
    {
        int voices = 0;
        SoundEmitter? oldest = null;
        foreach (var e in _playing)
        {
            if (e.eventName != soundEvent.name) continue;
            oldest ??= e;
            voices++;
        }
        if (voices >= soundEvent.maxVoices) oldest!.Stop();
    }

    private void DropFinished()
    {
        int kept = 0;
        for (int i = 0; i < _playing.Count; i++)
        {
            var e = _playing[i];
            if (e.isPlaying) _playing[kept++] = e;
            // An audio source holds on to its clip's emitter to stop it later, so only event emitters go back.
            else if (e.eventName != null) _pool.Return(e);
        }
        _playing.RemoveRange(kept, _playing.Count - kept);
    }
}
