namespace Domino.Engine.Core;

/// <summary>A random generator that draws exactly what <c>new Random(seed)</c> draws, and can be seeded again without allocating.</summary>
/// <remarks>
/// A stage rebuild seeds the random picks afresh so a replay rebuilds the same stage; making a new
/// generator each time cost every rebuild a few hundred bytes. The sequence is the runtime's seeded one
/// (a subtractive generator over 55 numbers), so stored replays and pinned seeds keep their draws.
/// </remarks>
public sealed class ReseedableRandom : Random
{
    private const int Seedling = 161_803_398;
    private readonly int[] _state = new int[56];
    private int _next;
    private int _nextLater;

    public ReseedableRandom(int seed) => Reseed(seed);

    /// <summary>Starts the sequence of <paramref name="seed"/> over, as a new generator with that seed would.</summary>
    public void Reseed(int seed)
    {
        int value = Seedling - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        _state[55] = value;
        int last = 1;
        for (int i = 1, at = 0; i < 55; i++)
        {
            at = (at + 21) % 55;
            _state[at] = last;
            last = value - last;
            if (last < 0) last += int.MaxValue;
            value = _state[at];
        }
        for (int round = 0; round < 4; round++)
            for (int i = 1; i < 56; i++)
            {
                _state[i] -= _state[1 + (i + 30) % 55];
                if (_state[i] < 0) _state[i] += int.MaxValue;
            }
        _next = 0;
        _nextLater = 21;
    }

    public override int Next() => Draw();

    public override int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(Sample() * maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        long range = (long)maxValue - minValue;
        return range <= int.MaxValue
            ? (int)(Sample() * range) + minValue
            : (int)((long)(WideSample() * range) + minValue);
    }

    public override double NextDouble() => Sample();

    public override float NextSingle() => (float)Sample();

    public override void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        NextBytes(buffer.AsSpan());
    }

    public override void NextBytes(Span<byte> buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (byte)Draw();
    }

    protected override double Sample() => Draw() * (1.0 / int.MaxValue);

    /// <summary>A sample over the whole range of a 32-bit number, for ranges wider than one draw covers.</summary>
    private double WideSample()
    {
        int result = Draw();
        if (Draw() % 2 == 0) result = -result;
        return (result + (double)int.MaxValue - 1) / (2.0 * int.MaxValue - 1);
    }

    private int Draw()
    {
        if (++_next >= 56) _next = 1;
        if (++_nextLater >= 56) _nextLater = 1;
        int value = _state[_next] - _state[_nextLater];
        if (value == int.MaxValue) value--;
        if (value < 0) value += int.MaxValue;
        _state[_next] = value;
        return value;
    }
}
