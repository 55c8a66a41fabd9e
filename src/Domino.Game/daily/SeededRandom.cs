namespace Domino.Game.Daily;

/// <summary>A small random source of our own (SplitMix64): the same seed gives the same numbers on every machine and runtime.</summary>
/// <remarks>Only integer arithmetic, so a generated stage is the same byte for byte wherever it is made.</remarks>
public sealed class SeededRandom(ulong seed)
{
    private ulong _state = seed;

    public ulong NextULong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from <paramref name="lowest"/> up to and including <paramref name="highest"/>.</summary>
    public int Between(int lowest, int highest) => lowest + (int)(NextULong() % (ulong)(highest - lowest + 1));

    /// <summary>Thousandths from <paramref name="lowest"/> to <paramref name="highest"/>, as a float that the stage file stores exactly.</summary>
    public float Units(float lowest, float highest) => Between(Thousandths.Nearest(lowest), Thousandths.Nearest(highest)) / 1000f;

    public bool Chance(int percent) => Between(1, 100) <= percent;

    public T Pick<T>(IReadOnlyList<T> items) => items[Between(0, items.Count - 1)];

    /// <summary>The seed of attempt <paramref name="attempt"/> at a stage for <paramref name="seed"/>: attempts of one seed never meet another seed's.</summary>
    public static ulong Mix(long seed, int attempt) => new SeededRandom((ulong)seed * 0x9E3779B97F4A7C15UL ^ (ulong)attempt).NextULong();
}
