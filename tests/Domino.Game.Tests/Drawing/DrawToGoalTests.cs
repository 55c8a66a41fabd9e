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
        // About 400 pixels on the screen: the finger jumps there in two frames.
        game.Drag(250f, new Vector2(0f, -1.5f), new Vector2(0f, 1.3f));
        var z = game.Loader.GetComponentsInChildrenOf<Domino>().Select(d => d.transform.position.Z).Order().ToList();
        var gaps = z.Zip(z.Skip(1), (a, b) => b - a).ToList();
        // Each frame ends on the finger's own point, so its last gap lies between one and two spacings.
        Assert.All(gaps, g => Assert.InRange(g, 0.066f, 0.135f));
        Assert.True(gaps.Count(g => g < 0.068f) > gaps.Count * 0.7);
    }

    private static readonly Vector2 FirstStart = new(0f, -1.6f), FirstFlag = new(0f, 1.3f);

    /// <summary>Lines from the first shipped stage's start pad onto its flag, ending on it or running past it.</summary>
    public static TheoryData<string, Vector2[]> OntoTheFlag => new()
    {
        { "from the front, ending on it", [FirstStart, FirstFlag] },
        { "from the front, running through it", [FirstStart, new(0f, 1.65f)] },
        { "from the left", PathPoints.Arc(FirstStart, new(-1.2f, 1.3f), FirstFlag) },
        { "from the right, running through it", [.. PathPoints.Arc(FirstStart, new(1.2f, 1.3f), FirstFlag), new(-0.3f, 1.3f)] },
        { "from behind", PathPoints.Arc(FirstStart, new(0.9f, 2.4f), FirstFlag) },
        { "slanting across it", [FirstStart, new(-0.2f, 0.8f), new(0.25f, 1.55f)] },
    };

    [Theory]
    [MemberData(nameof(OntoTheFlag))]
    public void A_chain_drawn_onto_the_flag_clears_the_first_stage_whichever_side_it_comes_from(string way, Vector2[] path)
    {
        using var game = new GameHarness(stages: [StageTexts.All[0]]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        game.Drag(12f, path);
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, 30f), $"{way}: still playing");
        Assert.True(game.State == GAMESTATE.CLEARED, $"{way}: {game.State}");
    }

    [Fact]
    public void A_line_through_the_first_of_two_flags_runs_on_to_the_second()
    {
        var stage = new StageBuilder().Add(OBJ_TYPE.START_POS, 0f, -1.5f).Add(OBJ_TYPE.GOAL_OBJ, 0f, 0f).Add(OBJ_TYPE.GOAL_OBJ, 0f, 1.3f);
        using var game = Stage(stage);
        game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0f, 1.3f));
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, 30f));
        Assert.Equal(GAMESTATE.CLEARED, game.State);
    }
}
