/*
 * Runs one drawn chain through two flags and checks that the cheer and the camera wait for the
 * last. EndObj.endObjCount drives the test: it falls from 2 to 1 at the first flag and to 0 at the
 * second. A reset and a return to the title must then put the camera back exactly where it
 * started.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Outcome;

/// <summary>Reaching the flags of a two-flag stage with a drawn line: each flag springs, and the last brings the cheer and the camera toward it before the cleared screen.</summary>
public class GoalCelebrationTests
{
    [Fact]
    public void The_last_flag_reached_cheers_at_once_and_draws_the_camera_toward_it_until_the_next_build()
    {
        var stage = new StageBuilder().Add(OBJ_TYPE.START_POS, 0f, -1.5f).Add(OBJ_TYPE.GOAL_OBJ, 0.12f, 0f).Add(OBJ_TYPE.GOAL_OBJ, 0f, 1.3f);
        using var game = new GameHarness(stages: [stage.Text("00.json")]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        var camera = Camera.main!.transform;
        var start = camera.position;
        // Sorted by Z because the chain runs from z -1.5 to 1.3: index 0 is the flag met first,
        // index 1 the last.
        var goals = game.Loader.placement.placements.OfType<EndObj>().OrderBy(g => g.transform.position.Z).ToArray();
        game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0f, 1.3f));

        Assert.True(game.Host.RunUntil(() => EndObj.endObjCount == 1, 20f));
        // Long enough for the flag's scale to have left 1, and short enough to catch it before the
        // spring settles.
        game.RunSeconds(0.2f);
        Assert.NotEqual(Vector3.One, goals[0].transform.Find(EndObj.FlagName)!.localScale);
        Assert.DoesNotContain(GameSounds.Gratz, game.World.Audio.played);
        Assert.Equal(start, camera.position);

        Assert.True(game.Host.RunUntil(() => EndObj.endObjCount == 0, 20f));
        game.Step(2);
        Assert.Contains(GameSounds.Gratz, game.World.Audio.played);
        Assert.Equal(goals[1], SceneQueries.FindAny<GoalCelebration>(game).lastGoal);
        game.RunSeconds(GoalCelebration.CameraSeconds);
        var flag = goals[1].transform.position;
        Assert.True(Vector3.Distance(camera.position, flag) < Vector3.Distance(start, flag) - 0.5f, "the camera did not move toward the last flag");
        // The state is awaited only after the camera check, because the cleared screen follows the
        // celebration.
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.CLEARED, 3f));

        SceneQueries.Find<GameController>(game)!.reset();
        setGameState(GAMESTATE.TITLE);
        game.Step();
        Assert.Equal(start, camera.position);
    }
}
