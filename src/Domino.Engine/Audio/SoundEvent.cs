namespace Domino.Engine.Audio;

/// <summary>A named sound the game plays: one of its variants, picked by weight, each time.</summary>
/// <remarks>
/// At most <see cref="maxVoices"/> plays of one event sound at once; a further play replaces the
/// oldest, so a fast chain of many falls stays clean and the newest fall is always heard.
/// </remarks>
public sealed class SoundEvent
{
    public const int DefaultMaxVoices = 4;

    private readonly SoundVariant[] _variants;

    public SoundEvent(string name, IEnumerable<SoundVariant> variants, int maxVoices = DefaultMaxVoices)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVoices, 1);
        _variants = variants.ToArray();
        if (_variants.Length == 0) throw new ArgumentException($"sound event '{name}' has no variant", nameof(variants));
        this.name = name;
        this.maxVoices = maxVoices;
        totalWeight = _variants.Sum(v => v.weight);
    }

    /// <summary>An event with one variant.</summary>
    public SoundEvent(string name, Clip clip, float volume = 1f, int maxVoices = DefaultMaxVoices)
        : this(name, [new SoundVariant(clip, volume: volume)], maxVoices) { }

    public string name { get; }
    public IReadOnlyList<SoundVariant> variants => _variants;
    public int maxVoices { get; }
    public float totalWeight { get; }

    /// <summary>A variant drawn with chances in proportion to the weights.</summary>
    public SoundVariant Pick(Random random)
    {
        double point = random.NextDouble() * totalWeight;
        foreach (var variant in _variants)
        {
            point -= variant.weight;
            if (point < 0) return variant;
        }
        // Rounding can leave the point on the very end of the range.
        return _variants[^1];
    }
}
