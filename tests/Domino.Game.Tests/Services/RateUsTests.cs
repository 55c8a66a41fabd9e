/*
 * Ends a stage by setting the game state, lets half a second pass and asks Shown whether the
 * rate-us dialog is up. One test tries the stages around RateUsScreen.FirstStage with different
 * states; the other answers the dialog and checks that it stays away, first in the same run and
 * then in a new game on the same data folder. The answer is carried over by the preference under
 * RateUsCanvas.HasRatedKey.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Storage;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Services;

/// <summary>The rate-us dialog: shown when a stage from the sixth on ends, until the player answers either way, for good.</summary>
public class RateUsTests
{
    /// <summary>
    /// Stages are indices, and FirstStage itself already counts. Failing and clearing both end a
    /// stage, while opening the settings does not.
    /// </summary>
    [Theory]
    [InlineData(RateUsScreen.FirstStage - 1, GAMESTATE.FAILED, false)]
    [InlineData(RateUsScreen.FirstStage - 1, GAMESTATE.CLEARED, false)]
    [InlineData(RateUsScreen.FirstStage, GAMESTATE.FAILED, true)]
    [InlineData(RateUsScreen.FirstStage, GAMESTATE.CLEARED, true)]
    [InlineData(RateUsScreen.FirstStage + 1, GAMESTATE.CLEARED, true)]
    [InlineData(RateUsScreen.FirstStage, GAMESTATE.SETTINGS, false)]
    public void The_dialog_shows_when_a_stage_from_the_first_one_named_on_ends(int stage, GAMESTATE ending, bool shows)
    {
        using var game = new GameHarness(stage: stage, stages: Stages());
        game.WaitForStage();
        setGameState(ending);
        game.RunSeconds(0.5f);
        Assert.Equal(shows, Shown(game));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_answer_closes_the_dialog_for_good_also_after_a_restart(bool yes)
    {
        using var folder = new TempFolder();
        var opener = new RecordingOpener();
        // Disposed at the end of the block, before the second game opens the same folder.
        using (var game = new GameHarness(stage: RateUsScreen.FirstStage, dataDir: folder.Path, stages: Stages(), services: opener.register))
        {
            game.WaitForStage();
            // Frozen as behind an advert: the dialog still comes and goes.
            Time.timeScale = 0f;
            setGameState(GAMESTATE.FAILED);
            game.RunSeconds(0.5f);
            var dialog = SceneQueries.FindAny<RateUsCanvas>(game);
            // Full cover and full panel size after half a second show that the opening animation
            // ran to its end with the time scale at 0.
            Assert.Equal(RateUsCanvas.CoverAlpha, dialog._cover!.color.a, 3);
            Assert.Equal(Vector3.One, dialog._panel!.transform.localScale);
            game.Host.Click(SceneQueries.FindNamed<Button>(game, yes ? "Rate" : "NoThanks"));
            game.RunSeconds(0.5f);
            Assert.Equal(yes ? ["https://play.google.com/store/apps/details?id=com.quillfern.domino"] : [], opener.opened);
            // Both answers store 1, so a refusal is as final as a rating; only "Rate" opens the
            // store page.
            Assert.Equal(1, PlayerPrefs.GetInt(RateUsCanvas.HasRatedKey));
            Assert.True(dialog.sceneObject.destroyed);
            Time.timeScale = 1f;
            // Going by way of the title makes CLEARED a new end of a stage within the same run.
            setGameState(GAMESTATE.TITLE);
            setGameState(GAMESTATE.CLEARED);
            game.RunSeconds(0.5f);
            Assert.False(Shown(game));
        }
        using var again = new GameHarness(stage: RateUsScreen.FirstStage, dataDir: folder.Path, stages: Stages());
        again.WaitForStage();
        setGameState(GAMESTATE.CLEARED);
        again.RunSeconds(0.5f);
        Assert.False(Shown(again));
    }

    /// <summary>
    /// Gives indices 0 to FirstStage + 1, the highest stage a row starts at.
    /// </summary>
    private static TextResource[] Stages() => Enumerable.Range(0, RateUsScreen.FirstStage + 2).Select(i => StageBuilder.Basic().Text($"{i:00}.json")).ToArray();

    private static bool Shown(GameHarness game)
    {
        game.World.MakeCurrent();
        // Inactive objects are searched too, so a hidden dialog is found and then judged by its
        // own active flag. With no dialog in the scene the answer is false.
        foreach (var root in game.World.Scenes.activeScene.rootObjects)
            if (root.GetComponentInChildren<RateUsCanvas>(includeInactive: true) is { } dialog) return dialog.sceneObject.activeSelf && !dialog.sceneObject.destroyed;
        return false;
    }
}
