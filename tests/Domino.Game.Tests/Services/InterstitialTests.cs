using Domino.Engine.Core;
using Domino.Game.Services.House;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Services;

/// <summary>Interstitials from the hub: at most one per 42 s, and the game frozen and silent only while one is on screen.</summary>
public class InterstitialTests
{
    private static TextResource[] FiveStages() => Enumerable.Range(0, 5).Select(i => StageBuilder.Basic().Text($"{i:00}.json")).ToArray();

    /// <summary>Asks twice in a row once the cooldown is over; returns how many were shown, with the game's state while one showed.</summary>
    private static (int shown, bool frozenMeanwhile) AskTwiceAndClose(GameHarness game)
    {
        int shown = 0;
        HouseAds.Provider(game).displayed += (format, _) => shown++;
        game.RunSeconds(42.5f);
        ThirdParties.instance.showInterstitial();
        ThirdParties.instance.showInterstitial();
        bool frozen = HouseAds.Frozen && LoadingCover.instance!.sceneObject.activeSelf;
        HouseAds.CloseAfter(game, HouseAdPanel.InterstitialSeconds);
        // Within 42 s of the close nothing shows.
        game.RunSeconds(20f);
        ThirdParties.instance.showInterstitial();
        Assert.False(HouseAds.Panel(game).isOpen);
        return (shown, frozen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_asked_within_42_s_show_once_and_time_and_sound_come_back_after_each_also_after_a_scene_reload(bool soundOn)
    {
        using var game = new GameHarness(stage: 3, stages: FiveStages(), services: HouseAds.Desktop);
        game.WaitForStage();
        SoundToggle.isOn = soundOn;
        Assert.True(ThirdParties.instance.hasInterstitial, "stage 4 makes the interstitial placement");

        var first = AskTwiceAndClose(game);
        Assert.Equal((1, true), first);
        Assert.Equal((1f, soundOn), (Time.timeScale, SoundToggle.isOn));

        SceneQueries.FindAny<RestartCurrentScene>(game).restartScene();
        game.Step();
        game.WaitForStage();
        SoundToggle.isOn = soundOn;
        var second = AskTwiceAndClose(game);
        Assert.Equal((1, true), second);
        Assert.Equal((1f, soundOn), (Time.timeScale, SoundToggle.isOn));
    }
}
