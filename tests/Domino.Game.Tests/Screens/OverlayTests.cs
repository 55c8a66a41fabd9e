/*
 * Covers what lies over or before the ordinary screens: the white fade, the loading cover, the
 * splash scene and the state changer that works through the fade. Each test starts something and
 * then runs game time to just before and just after the moment it expects, so the durations in the
 * checks are tied to those in the game.
 */
using Domino.Game.Content.Screens;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Screens;

public class OverlayTests
{
    [Fact]
    public void Two_fades_asked_at_once_run_one_whose_action_comes_once_when_the_white_is_opaque()
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")]);
        game.WaitForStage();
        var calls = new List<float>();
        var image = SceneQueries.FindAny<TransitionFade>(game).sceneObject.GetComponentInChildren<Engine.UI.Image>(true)!;
        // Each action leaves its own mark: the first notes the opacity at the moment it runs, the
        // second would add -1. A list of just 1 shows that the first ran once at full white and
        // the second was dropped.
        TransitionFade.transition(() => calls.Add(image.color.a));
        TransitionFade.transition(() => calls.Add(-1f));
        game.RunSeconds(3f);
        Assert.Equal(new[] { 1f }, calls);
        Assert.False(TransitionFade.instance!.isFading());
    }

    [Fact]
    public void The_loading_message_cycles_and_carries_on_where_it_stopped()
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")]);
        game.WaitForStage();
        LoadingCover.showLoading();
        game.RunSeconds(0.3f);
        Assert.Equal("LOADING.", LoadingCover.instance!.message);
        // Hiding and showing again takes no game time, yet the message moves from one dot to two,
        // so showing continues the cycle instead of restarting it.
        LoadingCover.hideLoading();
        LoadingCover.showLoading();
        Assert.Equal("LOADING..", LoadingCover.instance!.message);
    }

    [Fact]
    public void The_splash_hands_over_to_the_game_scene_after_two_seconds_having_asked_for_the_shaders_while_it_held()
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], splash: true);
        Assert.Equal(SplashScene.Name, game.World.Scenes.activeScene.name);
        // The splash still holds at 1.9 s and is gone at 2.2 s, which brackets the two seconds.
        game.RunSeconds(1.9f);
        Assert.Equal(SplashScene.Name, game.World.Scenes.activeScene.name);
        // Headless, no renderer takes the request.
        Assert.True(game.World.Rendering.primeRequested);
        game.RunSeconds(0.3f);
        Assert.Equal(DominoGame.GameSceneName, game.World.Scenes.activeScene.name);
        game.WaitForStage();
    }

    [Fact]
    public void A_state_changer_sets_its_state_only_once_the_fade_covers_the_screen()
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")]);
        game.WaitForStage();
        var changer = new Engine.Core.SceneObject("Changer").AddComponent<GameStateChanger>();
        changer.changeState(GameManager.GAMESTATE.SETTINGS);
        // The old state must still stand at 0.9 s and the new one must be set by 1.1 s, so the
        // change falls around one second into the fade.
        game.RunSeconds(0.9f);
        Assert.Equal(GameManager.GAMESTATE.TITLE, game.State);
        game.RunSeconds(0.2f);
        Assert.Equal(GameManager.GAMESTATE.SETTINGS, game.State);
    }
}
