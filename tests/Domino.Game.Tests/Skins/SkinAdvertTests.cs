/*
 * Watches the house advert for the Handheld skin twice, once closed early and once to its end, and
 * reads the skin panel after each. Only the full one may lower the number of adverts still to
 * watch, and the next advert has to be waited for before the action is pressed again.
 */
using Domino.Engine.Input;
using Domino.Game.Services.House;
using Domino.Game.Tests.Support;
using static Domino.Game.Tests.Skins.SkinScreenSteps;

namespace Domino.Game.Tests.Skins;

/// <summary>An advert skin unlocked through the house adverts: only an advert watched to the end counts.</summary>
public class SkinAdvertTests
{
    [Fact]
    public void A_watched_advert_counts_towards_the_skin_and_one_closed_early_does_not()
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], services: HouseAds.Desktop);
        game.WaitForStage();
        HouseAds.WaitForRewarded(game);
        game.OpenSkins();
        // Two steps right from Classic, at index 0, reach Handheld at index 2.
        game.PressKey(KeyCode.RightArrow);
        game.PressKey(KeyCode.RightArrow);
        Assert.Equal(("Handheld", "watch ads x2", "watch Ad", "locked"), Panel(game));

        game.PressAction();
        Assert.Equal(AdFormat.Rewarded, HouseAds.Panel(game).format);
        // Early by design: closing is just possible, but the reward is not yet earned, so the
        // panel stays at x2.
        HouseAds.CloseAfter(game, HouseAdPanel.RewardedClosableAfter + 0.1f);
        Assert.Equal(("Handheld", "watch ads x2", "watch Ad", "locked"), Panel(game));

        HouseAds.WaitForRewarded(game);
        game.PressAction();
        // One full advert takes the count from 2 to 1; the skin stays locked until another is
        // watched.
        HouseAds.CloseAfter(game, HouseAdPanel.RewardedSeconds);
        Assert.Equal(("Handheld", "watch ads x1", "watch Ad", "locked"), Panel(game));
        Assert.False(HouseAds.Frozen);
    }
}
