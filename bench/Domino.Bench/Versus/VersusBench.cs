using System.Numerics;

namespace Domino.Bench;

/// <summary>The game's chain against the same chain in bare Jitter2, in one process: median step cost and the ratio.</summary>
public static class VersusBench
{
    /// <summary>Steps run on after the last piece tipped, while the chain's end settles.</summary>
    public const int StepsAfterLastFall = 50;
    private const float MaxSeconds = 200f;
    private static readonly Vector3 Beside = new(20f, 0f, 0f);

    public static void Run()
    {
        // Whole passes first, so the figures leave out compiling the code paths: the solver's code reaches its
        // optimised tier only after some thousand steps, and a shorter warm-up favours whichever chain runs second.
        for (int pass = 0; pass < 2; pass++)
            foreach (bool threads in new[] { false, true }) Compare(500, threads, print: false);
        Console.WriteLine("bare: the serpentine chain (rows of 38, half turns of 10, spacing 0.067, x5 scale, 0.02 s steps) pushed as the game does,");
        Console.WriteLine("  stepped by Jitter2 alone and by the game; times per step, from the push until a second after the last piece tipped");
        foreach (bool threads in new[] { false, true })
            foreach (int count in new[] { 100, 500, 2000 }) Compare(count, threads, print: true);
    }

    private static void Compare(int count, bool multithreaded, bool print)
    {
        var path = Serpentine.Walk(count, Vector3.Zero);
        var bare = new BareChain(path);
        var bareTimes = bare.Run(multithreaded, MaxSeconds);
        var alike = new BareChain(path, gameSolver: true);
        var alikeTimes = alike.Run(multithreaded, MaxSeconds);
        StepTimes gameTimes;
        int falls, tipped;
        using (var game = new GameChain(path, Beside))
        {
            gameTimes = game.Run(multithreaded, MaxSeconds);
            (falls, tipped) = (game.falls, game.tipped);
        }
        if (!print) return;
        string threads = multithreaded ? "all cores " : "one thread";
        Console.WriteLine($"  {count,5} pieces, {threads}: bare median {bareTimes.median / 1000,6:F3} ms (p90 {bareTimes.Quantile(0.9) / 1000:F3}, {bareTimes.count} steps, {bare.fallen}/{count} tipped)" +
            $" | game median {gameTimes.median / 1000,6:F3} ms (p90 {gameTimes.Quantile(0.9) / 1000:F3}, {gameTimes.count} steps, {tipped}/{count} tipped, {falls} falls)" +
            $" | ratio {gameTimes.median / Math.Max(1e-9, bareTimes.median):F2}x");
        Console.WriteLine($"               bare with the game's solver: median {alikeTimes.median / 1000,6:F3} ms (p90 {alikeTimes.Quantile(0.9) / 1000:F3}, {alikeTimes.count} steps, {alike.fallen}/{count} tipped)" +
            $" | the game against it {gameTimes.median / Math.Max(1e-9, alikeTimes.median):F2}x");
    }
}
