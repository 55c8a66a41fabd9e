/*
 * Walks through the game's screens by clicking real buttons, swiping and dragging, and checks the
 * state each action leads to. Most tests force a starting state with setGameState, wait for its
 * screen to arrive, act, and then run the host until the expected state comes or a limit passes.
 * The drag tests also look for placed dominoes and at the drawing count, to show whether a press
 * was taken as a path. State and drawing counts are static, so every test builds its own harness
 * and waits for the stage first.
 */
using System.Numerics;
using Domino.Engine.Input;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Screens;

/// <summary>The screens as a player meets them, pressed with finger 0 through the real UI.</summary>
public class ScreenFlowTests
{
    /// <summary>
    /// The stages differ in their number of drawings, so a drawing limit of 2 shows that the second
    /// stage was really loaded.
    /// </summary>
    private static TextResource[] TwoStages() => [StageBuilder.Basic().Text("00.json"), StageBuilder.Basic().Drawings(2).Text("01.json")];

    /// <summary>
    /// Rethrows what the game caught during the click, so that a failure shows up at the click that
    /// caused it.
    /// </summary>
    private static void Click(GameHarness game, Button button)
    {
        game.Host.Click(button);
        game.ThrowIfFailed();
    }

    /// <summary>
    /// A level swipe, 240 pixels to the right, which is what takes the title into play.
    /// </summary>
    private static void SwipeTitle(GameHarness game) =>
        game.Host.Drag(new Vector2(360f, 700f), new Vector2(600f, 700f), 8);

    /// <summary>
    /// Two games share one data folder. The first is disposed at the end of its block before the
    /// second opens, so the stage number can only come back from what was saved.
    /// </summary>
    [Fact]
    public void Title_swipe_play_draw_clear_next_and_the_saved_stage_survives_a_restart()
    {
        using var folder = new TempFolder();
        using (var game = new GameHarness(stages: TwoStages(), dataDir: folder.Path))
        {
            game.WaitForStage();
            var title = SceneQueries.FindAny<TitleCanvas>(game);
            Assert.True(title.sceneObject.activeSelf);
            SwipeTitle(game);
            Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.PLAY, 2f));
            Assert.True(SceneQueries.FindAny<IngameCanvas>(game).sceneObject.activeSelf);

            game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0f, 1.3f));
            Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.CLEARED, 20f));
            var cleared = SceneQueries.FindAny<ClearedCanvas>(game);
            game.RunSeconds(1f);
            Assert.Contains(GameSounds.Gratz, game.World.Audio.played);

            var next = SceneQueries.ButtonOf(cleared, "Card/Next");
            Click(game, next);
            // The second click must not skip a further stage: the game still has to arrive at
            // stage 1.
            Click(game, next);
            Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE, 5f));
            Assert.Equal(1, game.Loader.stageNumber);
            Assert.Equal(2, DragPointsRecorder.MAX_DRAG_COUNT);
            game.RunSeconds(2f);
        }
        using var again = new GameHarness(stages: TwoStages(), dataDir: folder.Path);
        again.WaitForStage();
        Assert.Equal(1, again.Loader.stageNumber);
    }

    /// <summary>
    /// The screen each state shows; null marks states in which none of the seven screens may be
    /// active.
    /// </summary>
    public static TheoryData<GAMESTATE, Type?> Shown => new()
    {
        { GAMESTATE.TITLE, typeof(TitleCanvas) },
        { GAMESTATE.PLAY, typeof(IngameCanvas) },
        { GAMESTATE.CLEARED, typeof(ClearedCanvas) },
        { GAMESTATE.FAILED, typeof(FailedCanvas) },
        { GAMESTATE.SETTINGS, typeof(SettingsCanvas) },
        { GAMESTATE.BALL, typeof(BallCanvas) },
        { GAMESTATE.STAGES, typeof(StageSelectCanvas) },
        { GAMESTATE.LOADING, null },
        { GAMESTATE.RETRY, null },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void Exactly_the_screen_of_the_state_is_shown(GAMESTATE state, Type? screen)
    {
        using var game = new GameHarness(stages: TwoStages());
        game.WaitForStage();
        setGameState(state);
        game.Step();
        // The lookups also return hidden screens, which is what allows all seven to be gathered
        // while at most one is active.
        var screens = new CanvasRoot[]
        {
            SceneQueries.FindAny<TitleCanvas>(game), SceneQueries.FindAny<IngameCanvas>(game), SceneQueries.FindAny<ClearedCanvas>(game),
            SceneQueries.FindAny<FailedCanvas>(game), SceneQueries.FindAny<SettingsCanvas>(game), SceneQueries.FindAny<BallCanvas>(game),
            SceneQueries.FindAny<StageSelectCanvas>(game),
        };
        // Compares the whole list of active screens, so a screen left open by mistake fails the
        // test just as a missing one does.
        Assert.Equal(screen == null ? [] : [screen], screens.Where(s => s.sceneObject.activeSelf).Select(s => s.GetType()));
    }

    /// <summary>
    /// Starting state, path of the button below that state's canvas, and the state it must lead to.
    /// On the result and skin screens the buttons sit under Card.
    /// </summary>
    public static TheoryData<GAMESTATE, string, GAMESTATE> Buttons => new()
    {
        { GAMESTATE.TITLE, "Settings", GAMESTATE.SETTINGS },
        { GAMESTATE.TITLE, "Skins", GAMESTATE.BALL },
        { GAMESTATE.TITLE, "Stages", GAMESTATE.STAGES },
        { GAMESTATE.PLAY, "Settings", GAMESTATE.SETTINGS },
        { GAMESTATE.PLAY, "Retry", GAMESTATE.TITLE },
        { GAMESTATE.CLEARED, "Card/Replay", GAMESTATE.TITLE },
        { GAMESTATE.CLEARED, "Card/Home", GAMESTATE.TITLE },
        { GAMESTATE.FAILED, "Card/Retry", GAMESTATE.TITLE },
        { GAMESTATE.FAILED, "Card/Home", GAMESTATE.TITLE },
        { GAMESTATE.BALL, "Card/Close", GAMESTATE.TITLE },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_leads_where_its_label_says(GAMESTATE state, string path, GAMESTATE expected)
    {
        using var game = new GameHarness(stages: TwoStages());
        game.WaitForStage();
        setGameState(state);
        // The failed panel waits while the camera shows where the chain stopped.
        game.RunSeconds(state == GAMESTATE.FAILED ? global::Domino.Game.Content.Screens.ResultScreens.FailedPanelDelay + 0.6f : 0.6f);
        // The last arm stands for BALL, the only other starting state in the rows.
        var screen = state switch
        {
            GAMESTATE.TITLE => (CanvasRoot)SceneQueries.FindAny<TitleCanvas>(game),
            GAMESTATE.PLAY => SceneQueries.FindAny<IngameCanvas>(game),
            GAMESTATE.CLEARED => SceneQueries.FindAny<ClearedCanvas>(game),
            GAMESTATE.FAILED => SceneQueries.FindAny<FailedCanvas>(game),
            _ => SceneQueries.FindAny<BallCanvas>(game),
        };
        Click(game, SceneQueries.ButtonOf(screen, path));
        Assert.True(game.Host.RunUntil(() => game.State == expected, 4f), $"{path} led to {game.State}");
        // None of these buttons may move the player on; replay, retry and home all stay on the
        // first stage.
        Assert.Equal(0, game.Loader.stageNumber);
    }

    /// <summary>
    /// Opens the settings from play by a click, not by setting the state, so the game itself has to
    /// remember where to return.
    /// </summary>
    [Fact]
    public void Settings_close_back_to_the_state_they_were_opened_from()
    {
        using var game = new GameHarness(stages: TwoStages());
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        game.RunSeconds(0.5f);
        Click(game, SceneQueries.ButtonOf(SceneQueries.FindAny<IngameCanvas>(game), "Settings"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.SETTINGS, 2f));
        game.RunSeconds(0.5f);
        Click(game, SceneQueries.ButtonOf(SceneQueries.FindAny<SettingsCanvas>(game), "Card/Close"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.PLAY, 2f));
    }

    [Fact]
    public void A_press_that_starts_on_a_button_never_starts_a_path()
    {
        using var game = new GameHarness(stages: TwoStages());
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        game.RunSeconds(0.5f);
        var undo = SceneQueries.ButtonOf(SceneQueries.FindAny<IngameCanvas>(game), "Undo");
        var from = HeadlessClicks.ScreenCenterOf(undo);
        // The finger goes down on Undo and ends over the floor. No domino may appear, and the
        // count of 1 shows that the stage's only drawing was not spent.
        game.Host.Drag(from, FingerDrag.ToScreen(new Vector3(0f, 0f, 0.5f)), 30);
        Assert.Empty(game.Loader.GetComponentsInChildrenOf<Domino>());
        Assert.Equal(1, DragPointsRecorder.CURRENT_DRAG_COUNT);
    }

    private static readonly Vector2 StartPad = new(0f, -1.5f), Goal = new(0f, 1.3f);

    /// <summary>
    /// Two ways to be refused: starting on a HUD button during play, or drawing on the floor while
    /// a menu is open over it.
    /// </summary>
    public static TheoryData<string, GAMESTATE> RefusedDrags => new()
    {
        { "Undo", GAMESTATE.PLAY },
        { "Settings", GAMESTATE.PLAY },
        { "", GAMESTATE.SETTINGS },
        { "", GAMESTATE.BALL },
    };

    /// <param name="fromButton">the HUD button the drag starts on; none: it starts on the start pad behind the open screen</param>
    [Theory]
    [MemberData(nameof(RefusedDrags))]
    public void A_drag_from_a_button_or_behind_a_menu_places_nothing(string fromButton, GAMESTATE state)
    {
        using var game = new GameHarness(stages: TwoStages());
        game.WaitForStage();
        setGameState(state);
        game.RunSeconds(0.6f);
        var from = fromButton == ""
            ? FingerDrag.ToScreen(new Vector3(StartPad.X, 0f, StartPad.Y))
            : HeadlessClicks.ScreenCenterOf(SceneQueries.ButtonOf(SceneQueries.FindAny<IngameCanvas>(game), fromButton));
        // After its first point the finger passes over the start pad and on to the goal, a line
        // that would clear the stage if it were accepted. When the drag begins on the pad itself,
        // the first two points coincide.
        var path = new[] { StartPad, Goal }.Select(p => FingerDrag.ToScreen(new Vector3(p.X, 0f, p.Y))).Prepend(from).ToArray();
        ScreenDrag.Hold(game.Host, path, 12f);
        game.Step();
        // Leaves time for a wrongly accepted path to set off its chain, so that the last check
        // could catch a clear.
        game.RunSeconds(4f);
        Assert.Empty(game.Loader.GetComponentsInChildrenOf<Domino>());
        Assert.Equal(1, DragPointsRecorder.CURRENT_DRAG_COUNT);
        Assert.NotEqual(GAMESTATE.CLEARED, game.State);
    }

    /// <summary>
    /// CURRENT_DRAG_COUNT holds the drawings left. The stage gives one, drawing uses it and
    /// disables Retry, and Undo brings the count back to 1 and Retry with it.
    /// </summary>
    [Fact]
    public void Retry_is_usable_again_once_the_last_drawing_is_taken_back()
    {
        using var game = new GameHarness(stages: TwoStages());
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        game.RunSeconds(0.5f);
        var hud = SceneQueries.FindAny<IngameCanvas>(game);
        var retry = SceneQueries.ButtonOf(hud, "Retry");
        game.Drag(12f, StartPad, new Vector2(0.4f, -0.4f));
        Assert.False(retry.interactable);
        Click(game, SceneQueries.ButtonOf(hud, "Undo"));
        Assert.Equal(1, DragPointsRecorder.CURRENT_DRAG_COUNT);
        Assert.True(retry.interactable);
        Click(game, retry);
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE, 4f));
    }

    /// <summary>
    /// Draws, undoes and draws elsewhere before failing, so the rebuild has to clear a stage that
    /// has already been changed.
    /// </summary>
    [Fact]
    public void Retry_rebuilds_the_same_stage_behind_a_short_flash_rather_than_the_full_fade()
    {
        using var game = new GameHarness(stages: TwoStages());
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        game.RunSeconds(0.5f);
        game.Drag(12f, StartPad, new Vector2(0.4f, -0.4f));
        Click(game, SceneQueries.ButtonOf(SceneQueries.FindAny<IngameCanvas>(game), "Undo"));
        game.RunSeconds(0.5f);
        game.Drag(12f, StartPad, new Vector2(-0.4f, -0.4f));
        setGameState(GAMESTATE.FAILED);
        game.RunSeconds(0.6f);
        Click(game, SceneQueries.ButtonOf(SceneQueries.FindAny<FailedCanvas>(game), "Card/Retry"));
        // The title must be back within the first half of the flash plus 0.1 s; a full fade would
        // run past that limit.
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE, RestartCurrentScene.QuickHalfFade + 0.1f), $"retry took longer than its flash: {game.State}");
        Assert.Empty(game.Loader.GetComponentsInChildrenOf<Domino>());
        // The second half gets 1.2 times its length plus 0.1 s before the fade must report that it
        // is over.
        Assert.True(game.Host.RunUntil(() => !TransitionFade.instance!.isFading(), RestartCurrentScene.QuickHalfFade * 1.2f + 0.1f));
    }

    public static TheoryData<GAMESTATE, string, bool> MenuCloses => new()
    {
        // opened from, the button that opens it, closed with Esc (else its close button)
        { GAMESTATE.TITLE, "Skins", true },
        { GAMESTATE.TITLE, "Skins", false },
        { GAMESTATE.TITLE, "Settings", true },
        { GAMESTATE.PLAY, "Settings", true },
        { GAMESTATE.PLAY, "Settings", false },
    };

    [Theory]
    [MemberData(nameof(MenuCloses))]
    public void A_menu_closes_back_to_where_it_was_opened_from(GAMESTATE from, string opener, bool escape)
    {
        using var game = new GameHarness(stages: TwoStages());
        game.WaitForStage();
        setGameState(from);
        game.RunSeconds(0.6f);
        // Only TITLE and PLAY occur as starting states, so two screens are enough here.
        CanvasRoot screen = from == GAMESTATE.TITLE ? SceneQueries.FindAny<TitleCanvas>(game) : SceneQueries.FindAny<IngameCanvas>(game);
        Click(game, SceneQueries.ButtonOf(screen, opener));
        var menu = opener == "Skins" ? GAMESTATE.BALL : GAMESTATE.SETTINGS;
        Assert.True(game.Host.RunUntil(() => game.State == menu, 2f));
        game.RunSeconds(0.6f);
        if (escape)
        {
            // The key is reported for a single step, which makes it one press.
            game.World.Input.ReportKey(KeyCode.Escape);
            game.Step();
        }
        else
        {
            CanvasRoot open = menu == GAMESTATE.BALL ? SceneQueries.FindAny<BallCanvas>(game) : SceneQueries.FindAny<SettingsCanvas>(game);
            Click(game, SceneQueries.ButtonOf(open, "Card/Close"));
        }
        Assert.True(game.Host.RunUntil(() => game.State != menu, 2f), "the menu never closed");
        Assert.Equal(from, game.State);
        // A further second shows that the state holds and that no late change, such as one still
        // waiting on a fade, moves it again.
        game.RunSeconds(1f);
        Assert.Equal(from, game.State);
    }
}
