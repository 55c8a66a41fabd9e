/*
 * Plays a stage to its failure with the house adverts registered, presses the skip button and
 * closes the advert either after its full length or early. A full advert must lead to the next
 * stage and to a reward line followed by a skip line in the analytics; an early close must leave
 * stage, state and analytics as they were. FailedStage does the shared part and hands the running
 * game to the test, which disposes it.
 */
using System.Numerics;
using Domino.Engine.UI;
using Domino.Game.Services.House;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Services;

/// <summary>A stuck player's way past a stage: the failed screen's skip button, a rewarded house advert, the next stage.</summary>
public class SkipStageTests
{
    private static GameHarness FailedStage()
    {
        var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json"), StageBuilder.Basic().Drawings(2).Text("01.json")], services: HouseAds.Desktop);
        game.WaitForStage();
        // The advert is waited for before the stage is failed, so the skip button has one to offer
        // when the screen opens.
        HouseAds.WaitForRewarded(game);
        setGameState(GAMESTATE.PLAY);
        // The drawing turns off to the right and ends at (1.2, 0.2), so the run ends in FAILED and
        // not CLEARED.
        game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0.2f, -0.2f), new Vector2(1.2f, 0.2f));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.FAILED, 20f), $"ended {game.State}");
        game.RunSeconds(0.6f);
        return game;
    }

    private static Button Skip(GameHarness game) => SceneQueries.ButtonOf(SceneQueries.FindAny<FailedCanvas>(game), "Card/Skip");

    [Fact]
    public void A_watched_advert_skips_to_the_next_stage_and_reports_the_reward_and_the_skip()
    {
        using var game = FailedStage();
        // Marks how many analytics lines exist, so that Since returns only those the skip adds.
        int before = AnalyticsLines.Read(game).Count;
        var skip = Skip(game);
        Assert.True(skip.interactable);
        game.Host.Click(skip);

        var panel = HouseAds.Panel(game);
        Assert.True(panel.isOpen);
        Assert.Equal(AdFormat.Rewarded, panel.format);
        Assert.True(HouseAds.Frozen);
        Assert.True(LoadingCover.instance!.sceneObject.activeSelf);
        // Esc behind the advert restarts nothing.
        game.World.Input.ReportKey(Engine.Input.KeyCode.Escape);
        game.RunSeconds(1.5f);
        Assert.Equal(GAMESTATE.FAILED, game.State);
        // The 1.5 s already spent behind the advert count towards its length, so only the rest is
        // waited for.
        HouseAds.CloseAfter(game, HouseAdPanel.RewardedSeconds - 1.5f);

        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE && game.Loader.stageNumber == 1, 5f), $"at {game.State}, stage {game.Loader.stageNumber}");
        Assert.False(HouseAds.Frozen);
        Assert.Equal(1f, Engine.Core.Time.timeScale);
        Assert.False(LoadingCover.instance!.sceneObject.activeSelf);
        var sent = AnalyticsLines.Since(game, before);
        // The reward has to be reported before the skip, and the skip names stage 0, the one left
        // behind. The text is compared to the letter, "dafault" included; lines after these two
        // are not looked at.
        Assert.Equal(["reward {remote_id: dafault, retention: 0}", "skip {stage: 0, retention: 0, remote_id: dafault}"], sent.Take(2));
    }

    [Fact]
    public void An_advert_closed_early_skips_nothing_and_leaves_no_reward_for_the_next_one()
    {
        using var game = FailedStage();
        int before = AnalyticsLines.Read(game).Count;
        game.Host.Click(Skip(game));
        // Closes 0.2 s after closing becomes possible, which is before the reward is due.
        HouseAds.CloseAfter(game, HouseAdPanel.RewardedClosableAfter + 0.2f);
        // Leaves time for a skip to show itself if one had been started.
        game.RunSeconds(3f);
        Assert.Equal(GAMESTATE.FAILED, game.State);
        Assert.Equal(0, GameManager.currentStage);
        Assert.False(HouseAds.Frozen);
        Assert.DoesNotContain(AnalyticsLines.Since(game, before), e => e.StartsWith("reward") || e.StartsWith("skip"));

        // The next advert watched to the end pays its own reward only.
        HouseAds.WaitForRewarded(game);
        int granted = 0;
        // Uses a callback of its own. If the skip from the closed advert were still pending, this
        // reward would also move the game on from stage 0.
        ThirdParties.instance.showRewarded(() => granted++);
        HouseAds.CloseAfter(game, HouseAdPanel.RewardedSeconds);
        game.RunSeconds(3f);
        Assert.Equal(1, granted);
        Assert.Equal(GAMESTATE.FAILED, game.State);
        Assert.Equal(0, GameManager.currentStage);
    }
}
