/*
 * Checks that ReseedableRandom draws exactly what System.Random draws from the same seed, whether
 * fresh or reseeded, and that reseeding allocates nothing. Draws turns a long mix of calls into
 * text, so two generators can be compared as lists.
 */
using Domino.Engine.Core;

namespace Domino.Engine.Tests.Core;

public class ReseedableRandomTests
{
    /// <summary>
    /// The extremes are included because int.MinValue has no positive counterpart in an int.
    /// </summary>
    public static TheoryData<int> Seeds => new() { 0, 1, 42, -7, 161_803_398, int.MaxValue, int.MinValue, -int.MaxValue };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Draws_what_the_runtime_seeded_generator_draws_fresh_and_reseeded(int seed)
    {
        // Starts from a seed that always differs and draws once, so anything Reseed left behind
        // would show in the comparison.
        var reseeded = new ReseedableRandom(seed ^ 0x5a5a);
        reseeded.Next(1000);
        reseeded.Reseed(seed);
        foreach (var ours in new[] { new ReseedableRandom(seed), reseeded })
            Assert.Equal(Draws(new Random(seed)), Draws(ours));
    }

    [Fact]
    public void Reseeding_allocates_nothing()
    {
        var random = new ReseedableRandom(1);
        // One reseeding goes before the measurement, so that anything set up on first use is not
        // counted.
        random.Reseed(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int seed = 0; seed < 100; seed++)
        {
            random.Reseed(seed);
            random.NextSingle();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Every kind of draw, interleaved, past the first lap of the generator's state.</summary>
    private static List<string> Draws(Random random)
    {
        var seen = new List<string>();
        var bytes = new byte[7];
        for (int i = 0; i < 40; i++)
        {
            // The last range is wider than an int can hold, unlike the small ones.
            seen.Add($"{random.Next()} {random.Next(10)} {random.Next(0)} {random.Next(-5, 5)} {random.Next(int.MinValue, int.MaxValue)}");
            seen.Add($"{random.NextDouble():R} {random.NextSingle():R}");
            random.NextBytes(bytes);
            seen.Add(Convert.ToHexString(bytes));
            seen.Add($"{random.NextInt64()} {random.NextInt64(1000)} {random.NextInt64(-3, long.MaxValue)}");
        }
        return seen;
    }
}
