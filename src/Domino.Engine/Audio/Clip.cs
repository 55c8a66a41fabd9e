namespace Domino.Engine.Audio;

/// <summary>A sound ready to play: mono 16-bit PCM samples at a fixed rate.</summary>
/// <remarks>Immutable once made, so one clip may be shared by every world and voice of the process.</remarks>
public sealed class Clip
{
    public const int DefaultSampleRate = 44100;

    private readonly short[] _samples;

    /// <param name="name">For logs and for telling clips apart.</param>
    /// <param name="samples">Taken as they are; the caller must not change them afterwards.</param>
    /// <param name="sampleRate">Samples per second.</param>
    public Clip(string name, short[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(samples.Length, 1, nameof(samples));
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000, nameof(sampleRate));
        this.name = name;
        this.sampleRate = sampleRate;
        _samples = samples;
        peak = Peak(samples);
    }

    public string name { get; }
    public int sampleRate { get; }
    public ReadOnlySpan<short> samples => _samples;
    public int sampleCount => _samples.Length;

    /// <summary>Seconds the clip lasts at its own pitch.</summary>
    public float length => _samples.Length / (float)sampleRate;

    /// <summary>The loudest sample as a share of full scale, 0 to 1.</summary>
    public float peak { get; }

    private static float Peak(short[] samples)
    {
        int max = 0;
        foreach (short s in samples) max = Math.Max(max, Math.Abs((int)s));
        return max / (float)short.MaxValue;
    }
}
