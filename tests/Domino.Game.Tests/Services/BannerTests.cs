/*
 * Starts the game at its fifth stage with house ads and measures the banner against the buttons of
 * four screens, in portrait and landscape. The banner's top edge is read once, then each state is
 * entered, given time to settle, and its buttons compared with that edge.
 */
using Domino.Engine.UI;
using Domino.Game.Services.House;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Services;

/// <summary>The house banner: shown from the fifth stage, along the bottom, never over the screens' buttons.</summary>
public class BannerTests
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void The_banner_of_the_fifth_stage_lies_below_every_button_of_the_screens(int width, int height)
    {
        // Stage index 4 is the fifth stage, so five stages have to exist.
        var stages = Enumerable.Range(0, 5).Select(i => StageBuilder.Basic().Text($"{i:00}.json")).ToArray();
        using var game = new GameHarness(stage: 4, stages: stages, width: width, height: height, services: HouseAds.Desktop);
        game.WaitForStage();
        var banner = HouseAds.Provider(game).home!.banner;
        Assert.True(game.Host.RunUntil(() => banner.isShown, 5f), "no banner");
        Assert.Contains(banner.line, Enumerable.Range(0, HouseCreatives.Count).Select(i => HouseCreatives.at(i).headline));
        float bannerTop = banner.GetComponent<Canvas>()!.sceneObject.transform.Find("Band")!.sceneObject.GetComponent<RectTransform>()!.screenRect.y;
        // At a height of 1280 the top edge must lie between 1024 and 1279, which keeps the band
        // within the lowest fifth of the screen.
        Assert.InRange(bannerTop, height - 0.2f * height, height - 1f);

        foreach (var state in new[] { GAMESTATE.TITLE, GAMESTATE.PLAY, GAMESTATE.FAILED, GAMESTATE.SETTINGS })
        {
            setGameState(state);
            // The failed panel waits while the camera shows where the chain stopped.
            game.RunSeconds(state == GAMESTATE.FAILED ? global::Domino.Game.Content.Screens.ResultScreens.FailedPanelDelay + 0.8f : 0.8f);
            var buttons = SceneQueries.Find<CanvasRoot>(game)!.sceneObject.GetComponentsInChildren<Button>();
            // Without this check a screen where no button was found would pass the comparison
            // below.
            Assert.NotEmpty(buttons);
            // Screen y grows downwards, so yMax is a button's lower edge; half a pixel is allowed
            // for rounding.
            Assert.All(buttons, b => Assert.True(b.rectTransform.screenRect.yMax <= bannerTop + 0.5f, $"{b.name} in {state} reaches below {bannerTop}"));
        }
    }
}
