namespace Domino.Engine.Audio;

/// <summary>One way a sound event may sound: a clip with its share of the picks, its loudness and its pitch.</summary>
public sealed class SoundVariant
{
    /// <param name="clip">What it sounds like.</param>
    /// <param name="weight">Relative chance of being picked; positive.</param>
    /// <param name="volume">0 to 1.</param>
    /// <param name="pitch">Playback speed; 1 plays the clip as made.</param>
    public SoundVariant(Clip clip, float weight = 1f, float volume = 1f, float pitch = 1f)
    {
        if (!(weight > 0f) || float.IsInfinity(weight)) throw new ArgumentOutOfRangeException(nameof(weight), weight, "a variant's weight must be positive");
        if (!(volume >= 0f && volume <= 1f)) throw new ArgumentOutOfRangeException(nameof(volume), volume, "a volume lies between 0 and 1");
        if (!(pitch > 0f) || float.IsInfinity(pitch)) throw new ArgumentOutOfRangeException(nameof(pitch), pitch, "a pitch must be positive");
        this.clip = clip;
        this.weight = weight;
        this.volume = volume;
        this.pitch = pitch;
    }

    public Clip clip { get; }
    public float weight { get; }
    public float volume { get; }
    public float pitch { get; }
}
