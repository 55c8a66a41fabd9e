/*
 * Drives the advert hub, ThirdParties.instance, through ScriptedAds, an advert service that writes
 * down the calls it gets as text and reports loads, failures and rewards when a test tells it to.
 * Game starts a harness with that service registered; most tests then call finishInitializing,
 * step game time and compare counts of recorded calls or the hub's has-flags. Delays are checked
 * from both sides, by a step that stops just short and one that crosses over. The service has to
 * be registered when the game is built, and placements load only after finishInitializing.
 */
using Domino.Engine.Storage;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Services;

/// <summary>The hub's placements over an advert service the test drives: start-up order, retries, rewards, and adverts switched off.</summary>
public class PlacementTests
{
    /// <summary>
    /// Stages(5) gives 00.json to 04.json, so index 4, the highest stage these tests start at, is
    /// the last one. The two digits keep name order equal to stage order.
    /// </summary>
    private static TextResource[] Stages(int count) => Enumerable.Range(0, count).Select(i => StageBuilder.Basic().Text($"{i:00}.json")).ToArray();

    /// <summary>
    /// Returns once the stage is up, by which time the hub has already sent "initialize". Passing
    /// the same dataDir to a second game lets it start from the preferences the first one saved;
    /// the caller disposes the game.
    /// </summary>
    private static GameHarness Game(ScriptedAds ads, string? dataDir = null, int stage = 0, bool noAds = false)
    {
        var game = new GameHarness(stage: stage, stages: Stages(5), dataDir: dataDir, services: ads.register, noAds: noAds);
        game.WaitForStage();
        return game;
    }

    [Fact]
    public void A_first_launch_makes_only_the_rewarded_placement_and_a_later_one_brings_the_others_back_after_4_and_7_s()
    {
        using var folder = new TempFolder();
        var ads = new ScriptedAds();
        // The block disposes the first game before the second one opens the same folder.
        using (var game = Game(ads, folder.Path))
        {
            Assert.Equal(["initialize"], ads.calls);
            Assert.True(ThirdParties.instance.hasRewarded, "before the service is ready a reward comes at once");
            ads.finishInitializing();
            Assert.Equal(["initialize", "load Rewarded"], ads.calls);
            // Ten seconds is past both the 4 s and the 7 s of a later launch, so the two
            // placements are absent here and not merely late.
            game.RunSeconds(10f);
            Assert.False(ThirdParties.instance.hasInterstitial || ThirdParties.instance.hasBanner);
            // These counters reach the later launch through the folder, which is why they are
            // saved before this game ends. The later launch also starts at stage 0, so its stage
            // is no different.
            PlayerPrefs.SetInt(ThirdParties.ShouldInterKey, 10);
            PlayerPrefs.SetInt(ThirdParties.ShouldBannerKey, 10);
            PlayerPrefs.Save();
        }
        var again = new ScriptedAds();
        using var later = Game(again, folder.Path);
        again.finishInitializing();
        // The steps add up to 3.9, 4.1, 6.9 and 7.1 s after the service is ready: the interstitial
        // must appear between the first two, the banner between the last two.
        later.RunSeconds(3.9f);
        Assert.False(ThirdParties.instance.hasInterstitial);
        later.RunSeconds(0.2f);
        Assert.True(ThirdParties.instance.hasInterstitial);
        later.RunSeconds(2.8f);
        Assert.False(ThirdParties.instance.hasBanner);
        later.RunSeconds(0.2f);
        Assert.Equal(1, again.count("create Banner"));
        Assert.Equal(1, again.count("show Banner"));
    }

    /// <summary>
    /// Each row holds the format to fail, the recorded call that a retry makes, and the delay in
    /// seconds. A banner is retried by creating it, the other two by loading.
    /// </summary>
    public static TheoryData<AdFormat, string, float> Retries => new()
    {
        { AdFormat.Banner, "create Banner", 1.5f },
        { AdFormat.Interstitial, "load Interstitial", 1.5f },
        { AdFormat.Rewarded, "load Rewarded", 1.5f },
    };

    /// <summary>A load that keeps failing is asked again at a fixed delay, for as long as it fails.</summary>
    [Theory]
    [MemberData(nameof(Retries))]
    public void A_failed_load_is_tried_again_after_a_fixed_delay_without_end(AdFormat format, string call, float delay)
    {
        var ads = new ScriptedAds();
        // On a fresh data folder stage 4 is far enough to have the banner and the interstitial at
        // once, so no stored counters are needed.
        using var game = Game(ads, stage: 4);
        ads.finishInitializing();
        Assert.True(ThirdParties.instance.hasBanner && ThirdParties.instance.hasInterstitial);
        // Three rounds catch a delay that grows: a second wait of 3 s, say, would leave the count
        // unchanged at 1.55 s. They also catch a retry that is made only once.
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            // Taken anew in each round, since the first load and earlier retries are in the count
            // as well.
            int before = ads.count(call);
            ads.failLoad(format);
            game.RunSeconds(delay - 0.05f);
            Assert.Equal(before, ads.count(call));
            game.RunSeconds(0.1f);
            Assert.Equal(before + 1, ads.count(call));
        }
    }

    [Fact]
    public void A_rewarded_advert_that_fails_to_show_loads_again_after_half_a_second_and_pays_nothing_later()
    {
        var ads = new ScriptedAds();
        using var game = Game(ads);
        ads.finishInitializing();
        // The formats in ready are those the service reports as loaded. Without this line the hub
        // would never get as far as showing the advert.
        ads.ready.Add(AdFormat.Rewarded);
        var viewer = SceneQueries.FindAny<RewardedAdViewer>(game);
        int skipped = 0, granted = 0;
        viewer.onRewarded.AddListener(() => skipped++);
        viewer.watchRewarded();
        Assert.True(LoadingCover.instance!.sceneObject.activeSelf);
        // The cover that watchRewarded raised must go when the display fails, or it would stay
        // over the game with no advert to close.
        ads.failDisplay(AdFormat.Rewarded);
        Assert.False(LoadingCover.instance!.sceneObject.activeSelf);
        int loads = ads.count("load Rewarded");
        // Looks at 0.45 s and 0.55 s after the failure. This delay is 0.5 s, shorter than the 1.5
        // s that follows a failed load.
        game.RunSeconds(0.45f);
        Assert.Equal(loads, ads.count("load Rewarded"));
        game.RunSeconds(0.1f);
        Assert.Equal(loads + 1, ads.count("load Rewarded"));

        // A new request with its own callback. Had the hub kept the viewer's callback from the
        // failed advert, this reward would raise skipped too; (0, 1) shows it was dropped.
        ThirdParties.instance.showRewarded(() => granted++);
        ads.grantReward();
        Assert.Equal((0, 1), (skipped, granted));
    }

    [Fact]
    public void The_skip_button_can_be_pressed_while_a_rewarded_advert_is_ready_or_none_is_to_be_waited_for()
    {
        var ads = new ScriptedAds();
        using var game = Game(ads);
        GameManager.setGameState(GameManager.GAMESTATE.FAILED);
        game.RunSeconds(0.6f);
        var skip = SceneQueries.ButtonOf(SceneQueries.FindAny<FailedCanvas>(game), "Card/Skip");
        // Three readings: before the service is ready a reward comes at once, so the button is on;
        // once ready with nothing loaded it is off; with an advert loaded it is on again. The Step
        // before each later reading lets the screen update the button.
        var readiness = new List<bool> { skip.interactable };
        ads.finishInitializing();
        game.Step();
        readiness.Add(skip.interactable);
        ads.ready.Add(AdFormat.Rewarded);
        game.Step();
        readiness.Add(skip.interactable);
        Assert.Equal([true, false, true], readiness);
    }

    [Fact]
    public void A_rewarded_advert_not_loaded_shows_nothing_and_never_pays()
    {
        var ads = new ScriptedAds();
        using var game = Game(ads);
        ads.finishInitializing();
        int granted = 0;
        Assert.False(ThirdParties.instance.hasRewarded);
        ThirdParties.instance.showRewarded(() => granted++);
        // The advert becomes ready only after the request was turned down. The reward that follows
        // must find no callback left waiting.
        ads.ready.Add(AdFormat.Rewarded);
        ads.grantReward();
        Assert.Equal(0, granted);
        Assert.Equal(0, ads.count("show Rewarded"));
    }

    [Fact]
    public void The_cooldown_starts_again_when_a_rewarded_advert_closes()
    {
        var ads = new ScriptedAds();
        using var game = Game(ads, stage: 3);
        ads.finishInitializing();
        ads.ready.Add(AdFormat.Interstitial);
        game.RunSeconds(43f);
        // Reports a close at 43 s, though no advert was shown. The first request comes 41.5 s
        // later, 84.5 s into the run, and is refused; the second, 42.5 s after the close, is
        // shown. A cooldown still counted from the start would have let the first one through.
        ads.hide(AdFormat.Rewarded);
        game.RunSeconds(41.5f);
        ThirdParties.instance.showInterstitial();
        Assert.Equal(0, ads.count("show Interstitial"));
        game.RunSeconds(1f);
        ThirdParties.instance.showInterstitial();
        Assert.Equal(1, ads.count("show Interstitial"));
    }

    /// <param name="offBy">"setting": the player's stored switch; "run": the command line's --no-ads</param>
    [Theory]
    [InlineData("setting")]
    [InlineData("run")]
    public void With_adverts_off_there_is_no_banner_no_interstitial_and_rewards_come_at_once(string offBy)
    {
        using var folder = new TempFolder();
        // Written before the game starts, so the switch is already off when the hub reads it. The
        // "run" row leaves the folder empty and relies on noAds alone.
        if (offBy == "setting") File.WriteAllText(Path.Combine(folder.Path, PreferencesStore.FileName), $"{{\"{AdvertsSwitch.PrefKey}\":{{\"int\":0}}}}");
        var ads = new ScriptedAds();
        using var game = Game(ads, folder.Path, stage: 4, noAds: offBy == "run");
        game.RunSeconds(10f);
        // Not even "initialize" is sent, although stage 4 would otherwise bring the banner and the
        // interstitial.
        Assert.Empty(ads.calls);
        Assert.False(ThirdParties.instance.hasBanner || ThirdParties.instance.hasInterstitial);
        int granted = 0;
        Assert.True(ThirdParties.instance.hasRewarded);
        ThirdParties.instance.showRewarded(() => granted++);
        ThirdParties.instance.showInterstitial();
        Assert.Equal(1, granted);
    }

    [Fact]
    public void The_settings_switch_hides_the_banner_and_brings_it_back()
    {
        var ads = new ScriptedAds();
        using var game = Game(ads, stage: 4);
        ads.finishInitializing();
        Engine.Core.GameWorld.Current.Preferences.Save();
        GameManager.setGameState(GameManager.GAMESTATE.SETTINGS);
        game.RunSeconds(0.6f);
        var toggle = SceneQueries.FindAny<AdvertsToggle>(game).GetComponent<Toggle>()!;
        Assert.True(toggle.isOn);
        game.Host.Click(toggle);
        Assert.Equal(1, ads.count("hide Banner"));
        Assert.False(AdvertsSwitch.isOn);
        // No rewarded advert was made ready, so this payment comes from the switch being off.
        int granted = 0;
        ThirdParties.instance.showRewarded(() => granted++);
        Assert.Equal(1, granted);
        // The banner may have been shown before, so the second click is judged by the difference.
        int shows = ads.count("show Banner");
        game.Host.Click(toggle);
        Assert.True(AdvertsSwitch.isOn);
        Assert.Equal(shows + 1, ads.count("show Banner"));
    }
}
