namespace Domino.Game.Content.Sounds;

/// <summary>A small seeded random source (xorshift), so every synthesised sound comes out the same on every run.</summary>
public sealed class SynthRandom
{
    private uint _state;

    public SynthRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / (1 << 24));
    }

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>Uniform in [-1, 1): one sample of white noise.</summary>
    public float Bipolar() => Next() * 2f - 1f;
}
