/*
 * Times StageSearch.Find, which makes and proves a stage from a seed, and sums up the results. Run
 * measures one cold search, then 40 seeds in turn, the layout step alone, the same 40 seeds in
 * parallel, and the coming 14 days. Every search goes through Timed, and each batch of results is
 * summed up by Report.
 */
using System.Diagnostics;
using Domino.Game.Daily;

namespace Domino.Bench;

/// <summary>Generated stages: attempts and proofs per accepted stage, the time to make and prove one on one thread, and the throughput on every core.</summary>
public static class DailyBench
{
    private const int Seeds = 40;
    private const int DaysAhead = 14;

    public static void Run()
    {
        // Has to stay the first search of the method: any earlier one would compile the code and
        // hide the cold start this figure shows.
        var cold = Timed(DailySeed.For(DailySeed.TodayUtc()));
        Console.WriteLine($"daily: today's stage in a fresh process, its code not yet compiled: {cold.seconds:F2} s");
        var oneCore = new List<(GeneratedStage? found, double seconds)>();
        for (int seed = 1; seed <= Seeds; seed++) oneCore.Add(Timed(seed));
        Report($"one thread, seeds 1 to {Seeds}", oneCore);

        var layoutClock = Stopwatch.StartNew();
        int layouts = 0;
        // Five attempts for each of 40 seeds make 200 layouts. Mix turns each pair of seed and
        // attempt into the seed of one layout, and no proof is played here.
        for (int seed = 1; seed <= Seeds; seed++)
            for (int attempt = 0; attempt < 5; attempt++, layouts++) StageGenerator.Generate(SeededRandom.Mix(seed, attempt));
        Console.WriteLine($"  layout and route alone: {layoutClock.Elapsed.TotalMilliseconds / layouts:F2} ms each ({layouts} layouts)");

        var all = new (GeneratedStage? found, double seconds)[Seeds];
        var wall = Stopwatch.StartNew();
        // The upper bound is exclusive, hence Seeds + 1. Each seed writes only its own slot, seed
        // 1 to index 0 and seed 40 to index 39, so the threads need no lock.
        Parallel.For(1, Seeds + 1, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed => all[seed - 1] = Timed(seed));
        double wallSeconds = wall.Elapsed.TotalSeconds;
        Report($"{Environment.ProcessorCount} threads, seeds 1 to {Seeds}", all);
        // Parallel searches overlap in time, so their rate comes from the wall clock, while the
        // one-thread rate can use the sum of the single times.
        Console.WriteLine($"  wall clock {wallSeconds:F1} s: {Seeds / wallSeconds:F1} stages/s, against {oneCore.Count / oneCore.Sum(r => r.seconds):F1} stages/s on one thread");

        var today = DailySeed.TodayUtc();
        var days = Enumerable.Range(0, DaysAhead).Select(d => Timed(DailySeed.For(today.AddDays(d)))).ToList();
        Report($"the next {DaysAhead} days' stages from {today:yyyy-MM-dd}, one thread each", days);
    }

    private static (GeneratedStage? found, double seconds) Timed(int seed)
    {
        var clock = Stopwatch.StartNew();
        var found = StageSearch.Find(seed, $"bench-{seed}.json");
        return (found, clock.Elapsed.TotalSeconds);
    }

    private static void Report(string title, IReadOnlyList<(GeneratedStage? found, double seconds)> runs)
    {
        var found = runs.Where(r => r.found != null).Select(r => (stage: r.found!, r.seconds)).ToList();
        // Holds the times of all runs, including seeds that gave no stage, sorted for the median
        // and the worst. With 40 runs the median is index 20, the upper of the two middle values.
        var seconds = runs.Select(r => r.seconds).Order().ToList();
        Console.WriteLine($"daily: {title}: {found.Count} of {runs.Count} seeds gave a proven stage");
        // Average and Max throw on an empty sequence, so a batch without a stage stops here.
        if (found.Count == 0) return;
        Console.WriteLine($"  attempts per accepted stage: mean {found.Average(f => f.stage.attempt + 1):F2}, most {found.Max(f => f.stage.attempt + 1)}");
        Console.WriteLine($"  proofs played per accepted stage: mean {found.Average(f => f.stage.proofs):F2}, most {found.Max(f => f.stage.proofs)}");
        Console.WriteLine($"  seconds to make and prove one: mean {seconds.Average():F2}, median {seconds[seconds.Count / 2]:F2}, worst {seconds[^1]:F2}");
        Console.WriteLine($"  drawings {string.Join(" ", Enumerable.Range(1, 3).Select(d => $"{d}:{found.Count(f => f.stage.proof.drawings == d)}"))}, goals {string.Join(" ", Enumerable.Range(1, 3).Select(g => $"{g}:{found.Count(f => Goals(f.stage) == g)}"))}, trains {found.Count(f => f.stage.stage.text.Contains("\"type\":25"))}, moving blocks {found.Count(f => f.stage.stage.text.Contains("\"type\":31") || f.stage.stage.text.Contains("\"type\":32"))}");
    }

    /// <summary>
    /// Split returns one piece more than there are matches, so two goals give three pieces and a
    /// result of 2. The comma in the marker keeps a longer number such as 720 from matching.
    /// </summary>
    private static int Goals(GeneratedStage stage) => stage.stage.text.Split("\"type\":72,").Length - 1;
}
