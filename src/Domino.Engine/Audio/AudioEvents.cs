namespace Domino.Engine.Audio;

/// <summary>The sound events and haptics one world asked for; the host's player turns them into sound.</summary>
public sealed class AudioEvents
{
    private readonly List<string> _played = new();
    private readonly List<string> _haptics = new();

    /// <summary>Plays a named sound event; set by the host that owns an audio device.</summary>
    public Action<string>? player { get; set; }

    /// <summary>Names of the sound events played so far, in order.</summary>
    public IReadOnlyList<string> played => _played;

    /// <summary>Haptic requests so far; the desktop has no motor, so they are only recorded.</summary>
    public IReadOnlyList<string> haptics => _haptics;

    public void Play(string eventName)
    {
        _played.Add(eventName);
        player?.Invoke(eventName);
    }

    public void Haptic(string kind) => _haptics.Add(kind);
}
