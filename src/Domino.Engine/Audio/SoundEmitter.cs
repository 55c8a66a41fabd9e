using Domino.Engine.Core;

namespace Domino.Engine.Audio;

/// <summary>One playing sound: what a play returns, and what the host turns into a voice.</summary>
/// <remarks>
/// The engine keeps its own playhead on the world's real time, so whether a sound still plays is
/// known without a sound card and the same on every host. A clip that is not looped ends when the
/// playhead passes its length; a stopped emitter never plays again. The one exception keeps a long
/// chain of falls free of allocations: an event's emitter is the caller's only while it plays, and once
/// it has ended a play in a later frame may reuse it for another sound, so hold on to it no longer.
/// A clip's emitter (<see cref="eventName"/> null) is never reused.
/// </remarks>
public sealed class SoundEmitter
{
    private readonly Clock _clock;
    private double _anchorTime;
    private double _anchorPosition;
    private float _volume;
    private float _pitch;
    private bool _stopped;

    internal SoundEmitter(Clock clock, Clip clip, string? eventName, float volume, float pitch, bool loop)
    {
        _clock = clock;
        Restart(clip, eventName, volume, pitch, loop);
    }

    public Clip clip { get; private set; }

    /// <summary>The world's real time when it started.</summary>
    public double startTime { get; private set; }

    /// <summary>The event this plays, or null for a clip played by an audio source.</summary>
    public string? eventName { get; private set; }

    public bool loop { get; private set; }

    /// <summary>0 to 1; the host applies changes every frame.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Playback speed: 2 plays an octave higher and twice as fast.</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            _anchorPosition = Playhead();
            _anchorTime = _clock.realtimeSinceStartup;
            _pitch = ValidPitch(value);
        }
    }

    public bool isPlaying => !_stopped && (loop || Playhead() < clip.length);

    /// <summary>True once <see cref="Stop"/> cut it off, as opposed to playing out; a host silences its voice at once.</summary>
    public bool isStopped => _stopped;

    /// <summary>Seconds into the clip; wraps round while looping.</summary>
    public float position
    {
        get
        {
            double playhead = Playhead();
            return (float)(loop ? playhead % clip.length : Math.Min(playhead, clip.length));
        }
    }

    public void Stop() => _stopped = true;

    /// <summary>Starts another sound from its beginning, now.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(clip))]
    internal void Restart(Clip clip, string? eventName, float volume, float pitch, bool loop)
    {
        this.clip = clip;
        this.eventName = eventName;
        this.loop = loop;
        _volume = Math.Clamp(volume, 0f, 1f);
        _pitch = ValidPitch(pitch);
        _anchorTime = startTime = _clock.realtimeSinceStartup;
        _anchorPosition = 0;
        _stopped = false;
    }

    private double Playhead() => _anchorPosition + (_clock.realtimeSinceStartup - _anchorTime) * _pitch;

    private static float ValidPitch(float pitch) => pitch > 0f && float.IsFinite(pitch) ? pitch : 1f;
}
