using Domino.Engine.UI;
using Domino.Game.Services.House;

namespace Domino.Game.Tests.Support;

/// <summary>The desktop's outside services in a harness, and the player's part in its house adverts.</summary>
public static class HouseAds
{
    /// <summary>For the harness's <c>services</c>: house adverts, analytics and remote settings in its data folder.</summary>
    public static void Desktop(GameHarness game) => DesktopServices.Register(game.World, game.DataDir, new ServiceSettings());

    public static HouseAdProvider Provider(GameHarness game) => (HouseAdProvider)game.World.Services.Find<IAdProvider>()!;

    public static HouseAdPanel Panel(GameHarness game) => Provider(game).home!.panel;

    public static void WaitForRewarded(GameHarness game) =>
        Assert.True(game.Host.RunUntil(() => ThirdParties.instance.hasRewardedPlacement && ThirdParties.instance.hasRewarded, 5f), "no rewarded advert loaded");

    /// <summary>Lets the advert run for <paramref name="seconds"/>, then presses its close button.</summary>
    public static void CloseAfter(GameHarness game, float seconds)
    {
        var panel = Panel(game);
        Assert.True(panel.isOpen, "no advert on screen");
        game.RunSeconds(seconds);
        Assert.True(panel.canClose, "the advert cannot be closed yet");
        game.Host.Click(panel._close!);
        game.ThrowIfFailed();
        Assert.False(panel.isOpen);
    }

    /// <summary>Whether the game stands still and silent, as it does behind a full-screen advert.</summary>
    public static bool Frozen => Engine.Core.Time.timeScale == 0f && !SoundToggle.isOn;
}
