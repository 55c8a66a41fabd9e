/*
 * Runs small stages with ready-placed dominoes through the real physics and checks how and when
 * they end. Launch builds the game, waits for the stage, switches to play and sets off the chain;
 * the tests then run frames until EndObj.endObjCount or the game state changes. That count is
 * static and falls as goals are reached, so a stage is won at 0. The last test builds its own
 * game, because its extra objects must exist before the stage does.
 */
using System.Numerics;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Flow;

/// <summary>Stages whose dominoes come with the file, set off and played through the real physics.</summary>
public class ChainOutcomeTests
{
    private static readonly Vector2 Start = new(0f, -1.5f);

    /// <summary>
    /// The stage must be built before play starts, and play must be on before the chain is set off.
    /// The watch registers first, so it sees the changes from then on. The caller has to dispose
    /// the game.
    /// </summary>
    private static (GameHarness game, ClearWatch watch) Launch(StageBuilder stage)
    {
        var game = new GameHarness(stages: [stage.Text("00.json")]);
        game.WaitForStage();
        var watch = new ClearWatch();
        setGameState(GAMESTATE.PLAY);
        game.Loader.launchPlacedChain();
        return (game, watch);
    }

    /// <summary>
    /// A negative gapAt means no gap, so a gap cannot begin below z 0. With gapAt 0 the line runs
    /// from -1.35 to 0 and goes on from 0.3 to 1.15, too far for a falling domino to bridge.
    /// </summary>
    private static StageBuilder StraightToGoal(float gapAt = -1f)
    {
        var stage = new StageBuilder().Add(OBJ_TYPE.START_POS, Start.X, Start.Y).Add(OBJ_TYPE.GOAL_OBJ, 0f, 1.3f);
        if (gapAt < 0) return stage.DominoLine(new Vector2(0f, -1.35f), new Vector2(0f, 1.15f));
        return stage.DominoLine(new Vector2(0f, -1.35f), new Vector2(0f, gapAt))
            .DominoLine(new Vector2(0f, gapAt + 0.3f), new Vector2(0f, 1.15f));
    }

    [Fact]
    public void A_straight_line_to_the_goal_clears_the_stage_one_and_a_half_seconds_after_the_goal_is_reached()
    {
        var (game, watch) = Launch(StraightToGoal());
        using (game)
        {
            Assert.True(game.Host.RunUntil(() => EndObj.endObjCount == 0, 20f), "the goal was never reached");
            long reached = game.World.Clock.frameCount;
            Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.CLEARED, 3f));
            // One and a half seconds at 60 frames a second are 90 frames, with one frame of leeway
            // either way.
            Assert.InRange(game.World.Clock.frameCount - reached, 89, 91);
            Assert.Equal(1, watch.changes);
        }
    }

    [Fact]
    public void A_curved_line_to_the_goal_clears_the_stage()
    {
        var stage = new StageBuilder().Add(OBJ_TYPE.START_POS, Start.X, Start.Y).Add(OBJ_TYPE.GOAL_OBJ, 0.9f, 1.2f)
            .DominoLine(PathPoints.Arc(new Vector2(0f, -1.35f), new Vector2(-0.9f, 0.4f), new Vector2(0.8f, 1.05f)));
        var (game, _) = Launch(stage);
        using (game) Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.CLEARED, 25f), $"ended {game.State}");
    }

    [Fact]
    public void A_gap_in_the_line_fails_the_stage_when_the_countdown_runs_out_and_not_before()
    {
        var (game, _) = Launch(StraightToGoal(gapAt: 0f));
        using (game)
        {
            Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.FAILED, 25f), $"ended {game.State}");
            // The last fall refilled the countdown to at least 2.2 s, so nothing failed before that ran out.
            Assert.True(WinningCondition.FAIL_COUNTDOWN <= 0f);
            // The one goal is still waiting, so the chain stopped at the gap.
            Assert.Equal(1, EndObj.endObjCount);
        }
    }

    [Fact]
    public void With_two_goals_the_stage_clears_only_after_both_are_reached()
    {
        // The line runs at x 0.12, beside the goals at x 0, so it can touch the first goal in
        // passing and carry on to the second.
        var stage = new StageBuilder().Add(OBJ_TYPE.START_POS, Start.X, Start.Y)
            .Add(OBJ_TYPE.GOAL_OBJ, 0f, 0.2f).Add(OBJ_TYPE.GOAL_OBJ, 0f, 1.3f)
            .DominoLine(new Vector2(0.12f, -1.35f), new Vector2(0.12f, 1.15f));
        var (game, _) = Launch(stage);
        using (game)
        {
            Assert.True(game.Host.RunUntil(() => EndObj.endObjCount == 1, 20f));
            // Longer than the 1.5 seconds between reaching the last goal and the clear, so a stage
            // content with one goal would have ended by now.
            game.RunSeconds(1.6f);
            Assert.Equal(GAMESTATE.PLAY, game.State);
            Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.CLEARED, 20f), $"ended {game.State}");
        }
    }

    [Fact]
    public void The_same_stage_run_twice_ends_the_same_way_on_the_same_frame()
    {
        // Each call plays in a new game, so state left over from the first run would also show as
        // a different frame count.
        long Run()
        {
            var (game, _) = Launch(StraightToGoal());
            using (game)
            {
                game.Host.RunUntil(() => game.State == GAMESTATE.CLEARED, 25f);
                return game.World.Clock.frameCount;
            }
        }
        Assert.Equal(Run(), Run());
    }

    private sealed class ClearWatch
    {
        public int changes;
        /// <summary>
        /// Counts the reports of CLEARED, so a win announced twice is noticed.
        /// </summary>
        public ClearWatch() => onGameStateChange(s => { if (s == GAMESTATE.CLEARED) changes++; });
    }

    /// <summary>
    /// Stands in the scene as something a chain can set off, and counts how often that happens.
    /// </summary>
    private sealed class ReachCounter : Engine.Core.Behaviour, IInteractable
    {
        public int calls;

        public void interact() => calls++;
    }

    /// <summary>
    /// The layer and the collider are what let the query around a falling piece find the object;
    /// the component on it then gets the call.
    /// </summary>
    private static ReachCounter Neighbour(string name, int layer, Vector3 at)
    {
        var obj = new Engine.Core.SceneObject(name) { layer = layer };
        obj.transform.position = at;
        obj.AddComponent<Engine.Physics.SphereCollider>().radius = 0.02f;
        return obj.AddComponent<ReachCounter>();
    }

    [Fact]
    public void A_fall_that_reaches_the_goal_sets_off_each_of_its_other_neighbours_once()
    {
        // The one domino stands about 0.18 from the goal, so its fall alone has to reach it. The
        // lamp is about 0.17 from the domino, and the gate 0.2 from the goal but about 0.35 from
        // the domino.
        var stage = new StageBuilder().Add(OBJ_TYPE.START_POS, Start.X, Start.Y).Add(OBJ_TYPE.GOAL_OBJ, 0f, 0.3f)
            .Add(OBJ_TYPE.RedDomino, 0.12f, 0.17f, 0f, y: 0.1f);
        using var game = new GameHarness(stages: [stage.Text("00.json")]);
        // One beside the falling domino, one beside the goal but out of the domino's reach; made before the
        // stage is built, which puts the goal ahead of its neighbour in the domino's query.
        var byTheDomino = Neighbour("Lamp", 27, new Vector3(0.26f, 0.02f, 0.27f));
        var byTheGoal = Neighbour("Gate", 23, new Vector3(-0.2f, 0.02f, 0.3f));
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        game.Loader.launchPlacedChain();
        game.RunSeconds(3f);
        Assert.Equal(0, EndObj.endObjCount);
        Assert.Equal(1, byTheDomino.calls);
        // Reached by way of the goal, which passes the fall on to its own neighbours.
        Assert.Equal(1, byTheGoal.calls);
    }
}
