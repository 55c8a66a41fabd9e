using System.Numerics;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Drawing;

/// <summary>The whole loop through the real camera: a drag in screen pixels, dominoes rising, the chain, the outcome.</summary>
public class DrawToGoalTests
{
    private static GameHarness Stage(StageBuilder stage)
    {
        var game = new GameHarness(stages: [stage.Text("00.json")]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        return game;
    }

    [Fact]
    public void A_drag_from_the_start_to_the_goal_places_dominoes_and_clears_the_stage()
    {
        using var game = Stage(StageBuilder.Basic());
        game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0f, 1.3f));
        int placed = game.Loader.GetComponentsInChildrenOf<Domino>().Count;
        // Points lie one to two spacings apart: a frame's movement ends on the finger's own point.
        Assert.InRange(placed, 20, 42);
        Assert.Equal(0, DragPointsRecorder.CURRENT_DRAG_COUNT);
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, 20f));
        Assert.Equal(GAMESTATE.CLEARED, game.State);
    }

    [Fact]
    public void A_drag_that_misses_the_goal_fails_the_stage()
    {
        using var game = Stage(StageBuilder.Basic());
        game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0.2f, -0.2f), new Vector2(1.2f, 0.2f));
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, 20f));
        Assert.Equal(GAMESTATE.FAILED, game.State);
    }

    [Fact]
    public void A_very_fast_drag_still_spaces_its_dominoes_evenly()
    {
        using var game = Stage(StageBuilder.Basic());
        game.Drag(400f, new Vector2(0f, -1.5f), new Vector2(0f, 1.3f));
        var z = game.Loader.GetComponentsInChildrenOf<Domino>().Select(d => d.transform.position.Z).Order().ToList();
        var gaps = z.Zip(z.Skip(1), (a, b) => b - a).ToList();
        // Each frame ends on the finger's own point, so its last gap lies between one and two spacings.
        Assert.All(gaps, g => Assert.InRange(g, 0.066f, 0.135f));
        Assert.True(gaps.Count(g => g < 0.068f) > gaps.Count * 0.7);
    }
}
