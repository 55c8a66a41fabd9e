/*
 * Verifies the shipped stages in parallel and replays each recorded run three times, the last with
 * fast forward. The replays must clear the stage and equal one another; the live run's figures are
 * only reported beside them. Faults are gathered and asserted at the end, so one bad stage does
 * not hide the others.
 */
using Xunit.Abstractions;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Replays;

/// <summary>Every shipped stage's reference run, recorded as the player's run is, replays to the same end.</summary>
public class ReplayDeterminismTests(ITestOutputHelper output)
{
    private static readonly int Threads = Environment.ProcessorCount;

    [Fact]
    public void The_reference_run_of_every_shipped_stage_replays_to_the_same_outcome_and_poses_twice_and_with_fast_forward()
    {
        var stages = StageTexts.All;
        // Each stage writes only its own slot, so no lock is needed and the report keeps stage
        // order.
        var lines = new string[stages.Length];
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, stages.Length, new ParallelOptions { MaxDegreeOfParallelism = Threads }, i =>
        {
            var stage = stages[i];
            var proof = StageVerifier.Verify(stage);
            if (proof.run is not { } run)
            {
                faults.Add($"{stage.name}: no run recorded ({proof.fault ?? proof.outcome.ToString()})");
                return;
            }
            var first = ReplayProof.Play(stage, run);
            var second = ReplayProof.Play(stage, run);
            var fast = ReplayProof.Play(stage, run, fastForward: true);
            lines[i] = $"{stage.name}: live {run.outcome} {run.poseHash} f{run.frames}; replay {first.outcome} {first.poseHash} f{first.frames}; again {second.poseHash}; fast {fast.poseHash} f{fast.frames}";
            // Checked separately, because three replays that fail alike would still agree.
            if (first.outcome != GAMESTATE.CLEARED) faults.Add($"{stage.name}: the replay ended {first.outcome}");
            if (second != first || fast != first) faults.Add(lines[i]);
        });
        foreach (var line in lines) output.WriteLine(line);
        Assert.True(faults.IsEmpty, string.Join("\n", faults));
    }
}
