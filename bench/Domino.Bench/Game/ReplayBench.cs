/*
 * Verifies the shipped stages in parallel, plays each one's proven run, and prints what the
 * resulting replay weighs as JSON text. Run then takes the stage with the most objects and
 * dominoes together and hands it to Measure, which plays the replay in a fresh ProofWorld and
 * times the frames stepped while the chain runs. The replay passed on carries the outcome, frame
 * count and pose hash of the earlier play, and Measure ends by comparing the new result with it.
 */
using System.Diagnostics;
using System.Text;
using Domino.Engine.Input;
using Domino.Game;

namespace Domino.Bench;

/// <summary>Replays of the shipped stages' reference runs: the file size of each, and the frames a second of the largest stage's replay, headless, with fast-forward off and on.</summary>
public static class ReplayBench
{
    public static void Run()
    {
        var stages = StageTexts.All;
        var runs = new (StageProofResult proof, ReplayFile settled)[stages.Length];
        // Iterations finish in any order, but each writes only its own slot, so no lock is needed
        // and the table keeps the order of the stages.
        Parallel.For(0, stages.Length, i =>
        {
            var proof = StageVerifier.Verify(stages[i]);
            var played = ReplayProof.Play(stages[i], proof.run!);
            runs[i] = (proof, proof.run! with { outcome = played.outcome, frames = played.frames, poseHash = played.poseHash });
        });
        Console.WriteLine("replay: file size of each shipped stage's reference run");
        Console.WriteLine("  stage     objects drawings dominoes  points    bytes");
        foreach (var (proof, settled) in runs)
        {
            // An event without points adds zero, so the column totals only the points that are
            // there.
            int points = settled.events.Sum(e => e.points?.Length ?? 0);
            int bytes = Encoding.UTF8.GetByteCount(ReplayJson.Write(settled));
            Console.WriteLine($"  {proof.stage,-9} {proof.objects,7} {proof.drawings,8} {proof.dominoes,8} {points,7} {bytes,8}");
        }
        var sizes = runs.Select(r => Encoding.UTF8.GetByteCount(ReplayJson.Write(r.settled))).ToArray();
        Console.WriteLine($"  mean {sizes.Average():F0} bytes, largest {sizes.Max()} bytes");

        // Keeps the index rather than the entry, because it must pick the same stage out of both
        // runs and stages. On a tie MaxBy returns the earlier one.
        int largest = Enumerable.Range(0, runs.Length).MaxBy(i => runs[i].proof.objects + runs[i].proof.dominoes);
        var (largestProof, largestRun) = runs[largest];
        Console.WriteLine($"replay: the largest stage, {largestProof.stage} ({largestProof.objects} objects, {largestProof.dominoes} dominoes), headless while its chain runs");
        // Off and on alternate twice, so a drift in the machine's speed shows up as a gap between
        // equal lines.
        foreach (bool fast in new[] { false, true, false, true })
            Measure(stages[largest], largestRun, fast);
    }

    private static void Measure(TextResource stage, ReplayFile replay, bool fast)
    {
        using var world = new ProofWorld(stage);
        world.WaitForStage();
        var player = ReplayPlayer.current!;
        player.play(replay);
        var host = world.host;
        var frameMs = new List<double>();
        long ticksBefore = 0;
        // The cap counts timed chain frames only; frames stepped before the chain starts do not
        // use it up.
        while (player.result == null && frameMs.Count < 20000)
        {
            if (fast) host.World.Input.ReportKey(KeyCode.F);
            // Read before the step, so one value decides both where the tick count starts and
            // whether this frame is timed.
            bool running = FastForward.chainRunning;
            if (running && frameMs.Count == 0) ticksBefore = host.World.Clock.frameCount;
            long start = Stopwatch.GetTimestamp();
            host.Step();
            if (running) frameMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        long ticks = host.World.Clock.frameCount - ticksBefore;
        // The median and the worst below are read by position, so the list must be in order first.
        // Speed is frames over summed time: 500 frames in 250 ms print as 2000 a second.
        frameMs.Sort();
        double total = frameMs.Sum();
        Console.WriteLine($"  fast-forward {(fast ? "on " : "off")}: {frameMs.Count} frames of {ticks} ticks, {frameMs.Count / (total / 1000):F0} frames a second (median {frameMs[frameMs.Count / 2]:F2} ms, worst {frameMs[^1]:F2} ms a frame); {(player.result!.matches(replay) ? "ends as recorded" : "ENDS OTHERWISE")}");
    }
}
