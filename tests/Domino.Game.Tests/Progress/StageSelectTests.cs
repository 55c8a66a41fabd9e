/*
 * Opens the stage list from the title and checks its chapters, stars, locks and ways out. Stored
 * preferences written before the game starts supply the player's progress, and Open brings each
 * test to the list by clicking through the title. Stage numbers in code and storage count from 0,
 * and a chapter holds twenty, so stage index 23 lies in chapter index 1.
 */
using Domino.Engine.Input;
using Domino.Engine.Storage;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Progress;

/// <summary>The stage list as a player uses it: opened from the title, a chapter at a time, locked past the furthest stage reached.</summary>
public class StageSelectTests
{
    /// <summary>A player who has reached stage 26 and cleared stages 1 and 22, starting at stage 24 after picking it last time.</summary>
    private static TempFolder PlayedFolder()
    {
        var folder = new TempFolder();
        // Stored numbers are one less than those a player sees: 23 is stage 24, and 25 is stage
        // 26, the furthest reached. Stars are stored under the stage's name instead of its number.
        StoredPrefs.Write(folder.Path, (StageKey, 23), (StageCountKey, StageTexts.All.Length), (StageStars.FurthestKey, 25),
            (StageStars.starsKey(StageTexts.All[0].name), 3), (StageStars.starsKey(StageTexts.All[21].name), 2));
        return folder;
    }

    private static StageSelectCanvas Open(GameHarness game)
    {
        game.WaitForStage(4f);
        game.RunSeconds(0.5f);
        game.Host.Click(SceneQueries.ButtonOf(SceneQueries.FindAny<TitleCanvas>(game), "Stages"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.STAGES, 2f), $"the stages button led to {game.State}");
        // Gives the list time to settle, so that clicks on its tiles and tabs land.
        game.RunSeconds(0.6f);
        return SceneQueries.FindAny<StageSelectCanvas>(game);
    }

    [Fact]
    public void The_list_opens_at_the_current_chapter_with_stars_and_locks_and_another_chapter_is_a_tab_away()
    {
        using var folder = PlayedFolder();
        using var game = new GameHarness(dataDir: folder.Path);
        var list = Open(game);

        Assert.Equal(StageSelectCanvas.chapterCount(maxStage), list._tabs.Length);
        Assert.Equal(1, list.chapter);
        var shown = list._tiles.Where(t => t.sceneObject.activeSelf).ToList();
        // The second chapter starts at index 20 and may be only partly filled: 30 stages would
        // show ten tiles, 20 to 29.
        Assert.Equal(Enumerable.Range(20, Math.Min(20, maxStage - 20)), shown.Select(t => t.stage));
        // Compares the locks tile by tile: index 25 is still open and 26 is the first one shut.
        Assert.Equal(shown.Select(t => t.stage > 25), shown.Select(t => t.isLocked));
        Assert.Equal(2, shown.Single(t => t.stage == 21).stars);
        Assert.Equal(0, shown.Single(t => t.stage == 22).stars);

        game.Host.Click(list._tabs[0]);
        game.Step();
        Assert.Equal(0, list.chapter);
        Assert.Equal(3, list._tiles[0].stars);
        // The first chapter holds indexes 0 to 19, all below the furthest stage.
        Assert.All(list._tiles, t => Assert.False(t.isLocked));
    }

    [Fact]
    public void A_locked_stage_stays_shut_and_a_picked_one_is_played_without_moving_the_stored_stage()
    {
        using var folder = PlayedFolder();
        using var game = new GameHarness(dataDir: folder.Path);
        var list = Open(game);
        // First throws when nothing is locked, so the chapter must reach beyond index 25.
        var locked = list._tiles.First(t => t.isLocked);
        game.Host.Click(locked);
        // Waits long enough for a wrongly accepted pick to leave the list.
        game.RunSeconds(2.5f);
        Assert.Equal(GAMESTATE.STAGES, game.State);

        game.Host.Click(list._tiles.Single(t => t.stage == 21));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE, 4f));
        Assert.Equal(21, game.Loader.stageNumber);
        Assert.Equal(21, currentStage);
        // Read back from the data folder: the picked stage is the current one, but the stored one
        // is still 23.
        Assert.Equal(23, PreferencesStore.InFolder(game.DataDir).GetInt(StageKey));
        Assert.False(list.sceneObject.activeSelf);
    }

    [Fact]
    public void Esc_and_the_close_button_go_back_to_the_title()
    {
        using var game = new GameHarness();
        Open(game);
        game.World.Input.ReportKey(KeyCode.Escape);
        game.Step();
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE, 2f));
        game.RunSeconds(0.5f);
        // The list is opened again in the same game, so leaving by Esc must also leave it able to
        // reopen.
        var list = Open(game);
        game.Host.Click(SceneQueries.ButtonOf(list, "Card/Close"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE, 2f));
    }

    /// <summary>
    /// The counts sit around a chapter's edge: 40 stages fill two chapters exactly, and one more
    /// opens a third.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(40, 2)]
    [InlineData(41, 3)]
    public void Chapters_follow_the_stage_count(int stages, int chapters)
    {
        var texts = Enumerable.Range(0, stages).Select(i => StageBuilder.Basic().Text($"{i:D2}.json")).ToArray();
        using var game = new GameHarness(stages: texts);
        var list = Open(game);
        Assert.Equal(chapters, list._tabs.Length);
        game.Host.Click(list._tabs[^1]);
        game.Step();
        // Tiles in the last chapter: 7 stages give 7, 40 give 39 % 20 + 1 = 20, and 41 give 1. A
        // plain stages % 20 would give 0 for 40.
        Assert.Equal((stages - 1) % 20 + 1, list._tiles.Count(t => t.sceneObject.activeSelf));
    }
}
