using System.Diagnostics;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Flow.Fuzz;

/// <summary>What a stage text must come to: read whole, or refused with one line that names it.</summary>
public static class StageOutcome
{
    public static void Read(TextResource text)
    {
        var stage = new StageSaver();
        if (StageText.TryRead(text.name, text.text, stage, out var fault, playable: true))
        {
            Assert.Null(StageLimits.FindFault(stage));
            return;
        }
        AssertOneLine(text.name, fault);
    }

    /// <summary>Each text as a stage of one game: preloaded, built if it reads, and stepped a few frames.</summary>
    /// <returns>how many were built</returns>
    public static int BuildAll(TextResource[] stages, TimeSpan bound)
    {
        // A stall must fail the test, not hang the run.
        var run = Task.Run(() => BuildEach(stages, bound));
        Assert.True(run.Wait(bound * stages.Length + TimeSpan.FromSeconds(10)), "building the stages stalled");
        return run.Result;
    }

    private static int BuildEach(TextResource[] stages, TimeSpan bound)
    {
        int built = 0;
        using var game = new GameHarness(stages: stages);
        game.Step(2);
        var assets = StageAssetManagement.instance!;
        var clock = new Stopwatch();
        for (int i = 0; i < stages.Length; i++)
        {
            clock.Restart();
            assets.preloadStage(i);
            if (assets.isBroken(i))
            {
                // Refused now, or by the start of the game on its way to a stage it could play.
                AssertOneLine(stages[i].name, assets.refusal(i));
                Assert.Single(game.Logs, l => l.StartsWith("Error:") && l.Contains($"'{stages[i].name}'"));
            }
            else
            {
                Assert.True(game.Loader.loadStage(i, true), $"{stages[i].name} read but was not built");
                Assert.Equal(Expected(game.Loader.stageData), game.Loader.placement.placedCount);
                game.Step(3);
                game.ThrowIfFailed();
                built++;
            }
            Assert.True(clock.Elapsed < bound, $"{stages[i].name} took {clock.Elapsed.TotalSeconds:0.0} s");
        }
        return built;
    }

    /// <summary>Every object of the record, and the wagons of its trains.</summary>
    private static int Expected(StageSaver stage) =>
        stage.data.Sum(o => o.type == OBJ_TYPE.Train0 ? 1 + o.Train().numberOfTails : 1);

    private static void AssertOneLine(string name, string? fault)
    {
        Assert.NotNull(fault);
        Assert.DoesNotContain('\n', fault);
        Assert.Contains($"'{name}'", fault);
    }
}
