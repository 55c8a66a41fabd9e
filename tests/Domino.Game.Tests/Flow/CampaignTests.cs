/*
 * Plays through the shipped stages using pointer input. The main test goes round the whole
 * campaign: swipe the title away, check the HUD, draw the stored solution, wait for the clear,
 * press Next, and check the stage number and the saved progress. A theory repeats the opening
 * part, with the game started directly at each stage. Both share SwipeTitleAway and
 * AssertHudShown, which must run in that order, since the swipe is what starts play.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.Storage;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Flow;

/// <summary>The shipped stages as a new player meets them: every screen pressed, every solution drawn with the pointer.</summary>
public class CampaignTests
{
    private static readonly string[] HudButtons = ["Undo", "Retry", "Settings"];

    public static TheoryData<int> StageIndices()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < StageTexts.All.Length; i++) data.Add(i);
        return data;
    }

    [Fact]
    public void Every_stage_in_order_is_swiped_to_drawn_cleared_and_left_by_the_next_button_until_the_game_wraps()
    {
        using var game = new GameHarness();
        game.WaitForStage();
        int count = maxStage;
        for (int stage = 0; stage < count; stage++)
        {
            Assert.Equal(stage, game.Loader.stageNumber);
            SwipeTitleAway(game);
            AssertHudShown(game, stage);
            DrawSolution(game, stage);
            // Waits for play to end in either way; the next check then names a failed stage
            // instead of calling it endless.
            Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, 60f), $"stage {stage + 1} never ended");
            Assert.True(game.State == GAMESTATE.CLEARED, $"stage {stage + 1} ended {game.State}");
            game.RunSeconds(0.6f);
            // The rating question can come up after a clear, and it has to be answered before Next
            // is pressed.
            RateUsAnswer.DeclineIfAsked(game);

            // A second press right after the first must not skip a stage.
            var next = SceneQueries.ButtonOf(SceneQueries.FindAny<ClearedCanvas>(game), "Card/Next");
            game.Host.Click(next);
            game.Host.Click(next);
            // The remainder takes the last stage back to 0: with 20 stages, (19 + 1) % 20 is 0.
            int expected = (stage + 1) % count;
            Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE && game.Loader.stageNumber == expected, 6f),
                $"after stage {stage + 1}: {game.State} at stage {game.Loader.stageNumber + 1}");
            // Read from the data folder through a new store, so the progress must really have been
            // saved. The default of -1 is no stage number, so a missing key fails.
            Assert.Equal(expected, PreferencesStore.InFolder(game.DataDir).GetInt(StageKey, -1));
            // Gives a late effect of the second press time to appear; a skipped stage then fails
            // the first check of the next round.
            game.RunSeconds(1.5f);
            game.ThrowIfFailed();
        }
        Assert.Equal(0, game.Loader.stageNumber);
    }

    [Theory]
    [MemberData(nameof(StageIndices))]
    public void The_title_swipe_starts_play_with_the_hud_from_every_stage(int stage)
    {
        using var game = new GameHarness(stage: stage);
        game.WaitForStage();
        Assert.Equal(stage, game.Loader.stageNumber);
        SwipeTitleAway(game);
        AssertHudShown(game, stage);
    }

    /// <summary>A sideways swipe well away from the start pad, so it cannot begin the first drawing.</summary>
    private static void SwipeTitleAway(GameHarness game)
    {
        var start = FingerDrag.ToScreen(game.Loader.placement.startObject!.transform.position);
        // Goes 420 pixels towards the half of the screen with more room. With a height of 1920, a
        // pad at 1500 gives 1080 and one at 400 gives 820.
        float y = start.Y > game.World.Screen.height / 2f ? start.Y - 420f : start.Y + 420f;
        game.Host.Drag(new Vector2(200f, y), new Vector2(520f, y), 8);
    }

    private static void AssertHudShown(GameHarness game, int stage)
    {
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.PLAY, 3f), $"stage {stage + 1}: the swipe left the state {game.State}");
        game.RunSeconds(0.5f);
        var hud = SceneQueries.FindAny<IngameCanvas>(game);
        Assert.True(hud.sceneObject.activeInHierarchy, $"stage {stage + 1}: no HUD");
        foreach (var name in HudButtons)
            Assert.True(SceneQueries.ButtonOf(hud, name).sceneObject.activeInHierarchy, $"stage {stage + 1}: no {name} button");
        Assert.True(hud.transform.Find("Badge")!.sceneObject.activeInHierarchy, $"stage {stage + 1}: no drawings badge");
        // The count is still full, so the swipe was not taken for a drawing.
        Assert.Equal(DragPointsRecorder.MAX_DRAG_COUNT, DragPointsRecorder.CURRENT_DRAG_COUNT);
    }

    private static void DrawSolution(GameHarness game, int stage)
    {
        var name = StageTexts.All[stage].name;
        var solution = StageSolutions.Find(name) ?? throw new Xunit.Sdk.XunitException($"{name} has no solution");
        for (int i = 0; i < solution.drawings.Count; i++)
        {
            // The pause goes between drawings, so a solution with a single drawing has none.
            if (i > 0) game.RunSeconds(StageProof.PauseBetweenDrawings);
            ScreenDrag.Drag(game.Host, solution.drawings[i], StageProof.PixelsPerFrame);
        }
    }
}
