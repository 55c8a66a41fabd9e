/*
 * Plays the daily stage through the real screens: wait until it is made, click the title's "Daily"
 * button, draw its solution or a shortened one, then leave by a button or Escape. Each test notes
 * the shipped stage's object count first and compares it at the end, which shows that the loader
 * really went back. The helpers share the running game through static state such as
 * DailyStage.instance, so the harness has to exist before they are called. Progress is read from
 * the data folder, not from the objects in play.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Storage;
using Domino.Engine.UI;
using Domino.Game.Daily;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Daily;

/// <summary>The day's stage as a player meets it: from the title's button, drawn, cleared, and back to the shipped stages.</summary>
public class DailyPlayTests
{
    /// <summary>
    /// A fixed day fixes the seed, so the tests do not depend on the date they run on.
    /// </summary>
    private static readonly DateOnly Christmas = new(2026, 12, 25);

    /// <summary>
    /// Polls for up to 60 seconds of real time without stepping the game. Either a stage or a
    /// reported failure ends the wait, and a failure then throws instead of returning null.
    /// </summary>
    private static GeneratedStage WaitForDaily(GameHarness game)
    {
        var daily = DailyStage.instance!;
        Assert.True(SpinWait.SpinUntil(() => daily.stage != null || daily.failed, TimeSpan.FromSeconds(60)), "the day's stage was never made");
        // The title's buttons fade in before they take a tap.
        game.RunSeconds(1f);
        return daily.stage ?? throw new Xunit.Sdk.XunitException("no stage of the day could be made");
    }

    /// <summary>
    /// Checks for failures right after the click, so an exception in a button's handler is reported
    /// here and not as a later timeout.
    /// </summary>
    private static void Click(GameHarness game, Button button)
    {
        game.Host.Click(button);
        game.ThrowIfFailed();
    }

    /// <summary>
    /// Replays the drawings with the pause and finger speed that StageProof defines, so that the
    /// run resembles the proof. The pause comes only between drawings: three drawings get two
    /// pauses, and the caller starts watching the chain directly after the last.
    /// </summary>
    private static void DrawSolution(GameHarness game, StageSolution solution)
    {
        for (int i = 0; i < solution.drawings.Count; i++)
        {
            if (i > 0) game.RunSeconds(StageProof.PauseBetweenDrawings);
            ScreenDrag.Drag(game.Host, solution.drawings[i], StageProof.PixelsPerFrame);
        }
    }

    [Fact]
    public void The_title_button_plays_the_days_stage_whose_clear_counts_stars_and_streak_apart_from_the_shipped_stages_progress()
    {
        using var game = new GameHarness(stage: 0, dailyDay: Christmas);
        game.WaitForStage();
        // Must be read before the daily stage is loaded, since the loader's stageData is replaced
        // by it.
        int shippedObjects = game.Loader.stageData.data.Length;
        var made = WaitForDaily(game);
        Assert.Equal(DailySeed.For(Christmas), made.seed);

        Click(game, SceneQueries.ButtonOf(SceneQueries.FindAny<TitleCanvas>(game), "Daily"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.PLAY, 3f));
        Assert.True(game.Loader.playingDaily);
        Assert.Equal(DailyStage.instance!.record!.data.Length, game.Loader.stageData.data.Length);
        game.Step();
        Assert.Equal(StageNumberSetter.DailyMark, Label<StageNumberSetter>(game));
        DrawSolution(game, made.solution);
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, StageProof.ChainSeconds));

        Assert.Equal(GAMESTATE.CLEARED, game.State);
        // A new DailyProgress on the same folder shows what was stored, not what the running game
        // holds in memory.
        var record = new DailyProgress(game.DataDir).record;
        Assert.Equal((3, 1, "2026-12-25"), (record.stars, record.streak, record.lastDay));
        Assert.DoesNotContain(game.Logs, l => l.Contains("unlocked at the milestone"));
        // The fallback of -1 comes back when the key is absent, so this shows that clearing the
        // daily stage recorded no clear for shipped stage 0.
        Assert.Equal(-1, PreferencesStore.InFolder(game.DataDir).GetInt(AppLifecycleTracker.clearKey(0), -1));

        game.RunSeconds(1f);
        Assert.Equal(StageLabelSetter.DailyLabel, Label<StageLabelSetter>(game, SceneQueries.FindAny<ClearedCanvas>(game)));
        var next = SceneQueries.ButtonOf(SceneQueries.FindAny<ClearedCanvas>(game), "Card/Next");
        // The button is clicked twice in a row to show that a double tap leads back to the title
        // once and does not advance the shipped stage, which must still be 0 below.
        Click(game, next);
        Click(game, next);
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE && !game.Loader.playingDaily, 5f));
        game.RunSeconds(1f);
        Assert.Equal((0, 0), (currentStage, game.Loader.stageNumber));
        Assert.Equal(shippedObjects, game.Loader.stageData.data.Length);
        Assert.Equal(0, PreferencesStore.InFolder(game.DataDir).GetInt(StageKey, 0));
        // Labels count from one while stage numbers count from zero, so stage 0 reads "STAGE 1".
        Assert.Equal("STAGE 1", Label<StageLabelSetter>(game, SceneQueries.FindAny<TitleCanvas>(game)));
    }

    /// <summary>
    /// Finds the setter component and reads the Text on the same object. With a screen given, the
    /// search stays beneath it, which matters because the title and the cleared card each have a
    /// StageLabelSetter.
    /// </summary>
    private static string Label<T>(GameHarness game, Behaviour? screen = null) where T : Behaviour
    {
        var setter = screen == null ? SceneQueries.FindAny<T>(game) : screen.sceneObject.GetComponentInChildren<T>(true)!;
        return setter.sceneObject.GetComponent<Text>()!.text;
    }

    [Fact]
    public void A_retry_of_the_days_stage_builds_it_again_and_home_goes_back_to_the_shipped_stage()
    {
        using var game = new GameHarness(stage: 2, dailyDay: Christmas, noAds: true);
        game.WaitForStage();
        int shippedObjects = game.Loader.stageData.data.Length;
        var made = WaitForDaily(game);
        Click(game, SceneQueries.ButtonOf(SceneQueries.FindAny<TitleCanvas>(game), "Daily"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.PLAY, 3f));

        // The shortened drawings use up the allowed count without carrying the chain to the goals,
        // which brings on FAILED.
        DrawSolution(game, made.solution.Stubs(0.3f));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.FAILED, 30f));
        game.RunSeconds(1f);
        Click(game, SceneQueries.ButtonOf(SceneQueries.FindAny<FailedCanvas>(game), "Card/Retry"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE, 5f));
        Assert.True(game.Loader.playingDaily);
        // The static drag limit must still be that of the daily stage after the retry, not that of
        // shipped stage 2.
        Assert.Equal(made.solution.drawings.Count, DragPointsRecorder.MAX_DRAG_COUNT);
        Assert.Equal(0, new DailyProgress(game.DataDir).record.streak);

        // The drag below should not fall into the fade. Comparing with "!= true" also accepts a
        // missing fade instance, where the result is null.
        Assert.True(game.Host.RunUntil(() => TransitionFade.instance?.isFading() != true, 5f));
        // A retry ends on the title, so one drag there is needed to get back into PLAY before the
        // solution is drawn.
        game.Host.Drag(new Vector2(360f, 700f), new Vector2(600f, 700f), 8);
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.PLAY, 3f));
        DrawSolution(game, made.solution);
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.CLEARED, StageProof.ChainSeconds));
        game.RunSeconds(1f);
        Click(game, SceneQueries.ButtonOf(SceneQueries.FindAny<ClearedCanvas>(game), "Card/Home"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE && !game.Loader.playingDaily, 5f));
        game.RunSeconds(1f);
        Assert.Equal((2, shippedObjects), (game.Loader.stageNumber, game.Loader.stageData.data.Length));
    }

    [Fact]
    public void Escape_from_the_daily_stage_goes_to_its_title_and_from_there_to_the_shipped_stage()
    {
        using var game = new GameHarness(stage: 2, dailyDay: Christmas, noAds: true);
        game.WaitForStage();
        int shippedObjects = game.Loader.stageData.data.Length;
        WaitForDaily(game);
        Click(game, SceneQueries.ButtonOf(SceneQueries.FindAny<TitleCanvas>(game), "Daily"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.PLAY, 3f));

        game.World.Input.ReportKey(KeyCode.Escape);
        // Waits for the fade as well as the state, so that the second Escape is pressed on a
        // settled title. The first press keeps the daily stage loaded and only the second leaves
        // it.
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE && TransitionFade.instance?.isFading() != true, 5f));
        Assert.True(game.Loader.playingDaily);
        Assert.Equal(StageLabelSetter.DailyLabel, Label<StageLabelSetter>(game, SceneQueries.FindAny<TitleCanvas>(game)));

        game.World.Input.ReportKey(KeyCode.Escape);
        Assert.True(game.Host.RunUntil(() => !game.Loader.playingDaily && TransitionFade.instance?.isFading() != true, 5f));
        game.Step();
        Assert.Equal((GAMESTATE.TITLE, 2, shippedObjects), (game.State, game.Loader.stageNumber, game.Loader.stageData.data.Length));
        Assert.Equal("STAGE 3", Label<StageLabelSetter>(game, SceneQueries.FindAny<TitleCanvas>(game)));
    }

    [Fact]
    public void Without_a_day_the_title_offers_no_daily_stage()
    {
        using var game = new GameHarness();
        game.WaitForStage();
        game.Step(2);

        Assert.Null(DailyStage.instance);
        // The button still exists in the title's hierarchy and is only inactive, so it can be
        // looked up here.
        Assert.False(SceneQueries.ButtonOf(SceneQueries.FindAny<TitleCanvas>(game), "Daily").sceneObject.activeSelf);
    }
}
