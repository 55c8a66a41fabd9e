/*
 * Plays the stages through StageVerifier behind a progress bar, then hands the results to Report,
 * which prints them and turns them into an exit code. Run only gathers results and timing, so
 * Report can also be called with results and a console from elsewhere.
 */
using System.Diagnostics;
using Domino.Game;
using Spectre.Console;

namespace Domino.App;

/// <summary>Proves every shipped stage with its reference solution and prints the outcome as a table.</summary>
internal static class StageVerificationRunner
{
    public static int Run(AppOptions options, TextWriter output)
    {
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(output) });
        int threads = options.Threads ?? Environment.ProcessorCount;
        var clock = Stopwatch.StartNew();
        // Assigned inside the progress callback; Start returns only once that callback has ended,
        // so Report sees the finished results.
        StageProofResult[] results = [];
        console.Progress().Start(progress =>
        {
            var task = progress.AddTask("Playing the stages", maxValue: StageTexts.All.Length);
            results = StageVerifier.VerifyAll(threads, _ => task.Increment(1));
        });
        return Report(console, results, clock.Elapsed.TotalSeconds, threads);
    }

    /// <summary>Prints the table, every fault below it and a summary line; the exit code says whether every stage cleared.</summary>
    public static int Report(IAnsiConsole console, IReadOnlyList<StageProofResult> results, double seconds, int threads)
    {
        var table = new Table().AddColumns("Stage", "Objects", "Drawings", "Dominoes", "Outcome", "To clear (s)", "Run (s)");
        foreach (var r in results)
        {
            // A stage that did not clear shows its outcome's name, or FAULT when it has a fault,
            // whose text is long enough to go below the table instead.
            string outcome = r.cleared ? "[green]CLEARED[/]" : $"[red]{(r.fault == null ? r.outcome.ToString() : "FAULT")}[/]";
            table.AddRow(r.stage, $"{r.objects}", $"{r.drawings}", $"{r.dominoes}", outcome, r.secondsToClear?.ToString("F1") ?? "-", r.runSeconds.ToString("F2"));
        }
        console.Write(table);
        foreach (var r in results.Where(r => !r.cleared))
            console.MarkupLineInterpolated($"[red]{r.stage}[/]: {r.fault ?? $"ended {r.outcome}"} ({r.progress})");
        // Stages are counted by their cleared flag alone, so one without a fault still fails the
        // run if it did not clear. An empty list gives 0 of 0 and Ok.
        int cleared = results.Count(r => r.cleared);
        console.MarkupLineInterpolated($"{cleared} of {results.Count} stages cleared in {seconds:F1} s on {threads} thread{(threads == 1 ? "" : "s")}");
        return cleared == results.Count ? ExitCodes.Ok : ExitCodes.CheckFailed;
    }
}
