/*
 * Restarts the game scene through RestartCurrentScene and checks what must carry over and what
 * must not. The stage, its colours and its pooled objects have to come through, while a run in
 * progress, its countdown and its dominoes have to vanish. Both tests wait for the stage before
 * the restart and again after it, since the loader builds over several frames.
 */
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using System.Numerics;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Flow;

public class SceneReloadTests
{
    [Fact]
    public void Reloading_the_game_scene_keeps_the_stage_its_colours_and_its_lights()
    {
        var winter = new StageBuilder().Add(OBJ_TYPE.START_POS, 0, -1.5f).Add(OBJ_TYPE.GOAL_OBJ, 0, 1.5f).Text("00.json");
        // The replacements match the exact text the builder writes; if that changes, they silently
        // do nothing.
        var text = winter.text.Replace("\"environment\":\"Spring\"", "\"environment\":\"Winter\"").Replace("\"r\":1,\"g\":1,\"b\":1", "\"r\":0.8,\"g\":0.9,\"b\":1");
        using var game = new GameHarness(stages: [new TextResource("00.json", text)]);
        game.WaitForStage();
        var colour = Camera.main!.backgroundColor;
        // Guards the test itself: with a white camera the comparison after the reload would prove
        // nothing about the stage's colour.
        Assert.NotEqual(Color.White, colour);

        SceneQueries.FindAny<RestartCurrentScene>(game).restartScene();
        game.WaitForStage();
        game.Step(2);

        Assert.Equal(colour, Camera.main!.backgroundColor);
        Assert.Equal(0.5f, GameWorld.Current.Rendering.lights.Min(l => l.intensity));
        Assert.Equal(2, game.Loader.placement.placedCount);
        // The two objects are the start and the goal, which must not be destroyed with the old
        // scene.
        Assert.All(game.Loader.placement.placements.Take(2), p => Assert.False(p!.sceneObject.destroyed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reloading_the_scene_mid_stage_starts_again_from_the_title_and_nothing_of_the_old_run_fires(bool countdownRunning)
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        // A line that misses the goal: left alone, it fails the stage.
        game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0.4f, -0.4f));
        // The reload happens either after the chain has started or while its launch is still
        // pending, so both a running chain and a waiting timer are covered.
        if (countdownRunning) Assert.True(game.Host.RunUntil(() => game.Loader.chainLaunched, 5f));
        else Assert.True(game.Loader.launchPending);

        SceneQueries.FindAny<RestartCurrentScene>(game).restartScene();
        game.Step(2);
        game.WaitForStage();
        Assert.Equal(GAMESTATE.TITLE, game.State);
        // Six seconds is longer than the five allowed for the launch above, so a countdown left
        // over from the old run would show itself here.
        game.RunSeconds(6f);
        Assert.Equal(GAMESTATE.TITLE, game.State);
        Assert.False(game.Loader.chainLaunched);
        Assert.Empty(game.Loader.GetComponentsInChildrenOf<Domino>());
        Assert.True(SceneQueries.FindAny<TitleCanvas>(game).sceneObject.activeSelf);
    }
}
