using Domino.Engine.Core;
using Domino.Engine.Storage;

namespace Domino.Game;

/// <summary>Reports the stages the player tries and clears, makes the later placements as the player advances, and freezes the game while a full-screen advert shows.</summary>
/// <remarks>
/// The tracker belongs to the game scene, so a reloaded scene brings a new one: each lets go of the advert
/// events when destroyed, and one destroyed mid-advert gives the game its time and sound back.
/// </remarks>
public sealed class AppLifecycleTracker : Behaviour
{
    public const string FirstTimePlayKey = "FirstTimePlay";
    public const string ClearStageKey = "clearStage{0}";

    private readonly Dictionary<string, object> _tryParams = new() { ["stage"] = BoxedInts.of(0) };
    private AdViewTracker? _avt;
    private IAdProvider? _ads;
    private float _prevTime = -1f;
    private bool _prevSound;
    private bool _frozen;

    public Dictionary<string, object> paramCache => _tryParams;

    public bool frozen => _frozen;

    public static string clearKey(int stageIndex) => string.Format(ClearStageKey, stageIndex);

    /// <summary>The keys the tracker and the placements it makes store, for stages 0 to <paramref name="stageCount"/> - 1.</summary>
    public static IEnumerable<string> storedKeys(int stageCount) =>
        new[] { FirstTimePlayKey, Retention.StampKey, ThirdParties.ShouldInterKey, ThirdParties.ShouldBannerKey }.Concat(Enumerable.Range(0, stageCount).Select(clearKey));

    protected override void Awake()
    {
        _avt = new AdViewTracker();
        _ads = GameServices.adverts;
        _ads.receivedReward += _avt.sendRewardedShownEvent;
        _ads.hidden += _avt.sendInterstitialShownEvent;
        _ads.displayed += freezeTime;
        _ads.hidden += resumeTime;
    }

    protected override void Start()
    {
        sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(onState));
        if (PlayerPrefs.GetInt(FirstTimePlayKey, -1) >= 0) return;
        PlayerPrefs.SetInt(FirstTimePlayKey, 19);
        PlayerPrefs.Save();
        _tryParams["stage"] = BoxedInts.of(0);
        ThirdParties.instance.logEvent("clear", 0, _tryParams);
        ThirdParties.instance.logEvent("try", 0, _tryParams);
    }

    protected override void OnApplicationQuit() => ThirdParties.instance.logEvent("exit", 0, null);

    protected override void OnDestroy()
    {
        if (_ads == null || _avt == null) return;
        _ads.receivedReward -= _avt.sendRewardedShownEvent;
        _ads.hidden -= _avt.sendInterstitialShownEvent;
        _ads.displayed -= freezeTime;
        _ads.hidden -= resumeTime;
        if (_frozen) resume();
    }

    private void onState(GameManager.GAMESTATE state)
    {
        if (state == GameManager.GAMESTATE.TITLE) onTitle();
        else if (state == GameManager.GAMESTATE.CLEARED) onCleared();
    }

    private void onTitle()
    {
        int n = GameManager.currentStage;
        _tryParams["stageNumber"] = BoxedInts.of(n);
        var hub = ThirdParties.instance;
        hub.logEvent(PlayerPrefs.GetInt(clearKey(n), -1) < 0 ? "try" : "replaying cleared stage", 0, _tryParams);
        if (n < 3) return;
        hub.initInterstitial();
        if (n == 3) return;
        hub.initBanner();
        hub.showBanner();
    }

    private void onCleared()
    {
        // The day's stage is cleared in place of the current one: the shipped stage stays as uncleared as it was.
        if (StageLoader.instance?.playingDaily == true) return;
        int n = GameManager.currentStage;
        string key = clearKey(n);
        if (PlayerPrefs.GetInt(key, -1) < 0)
        {
            PlayerPrefs.SetInt(key, 12);
            PlayerPrefs.Save();
            _tryParams["stageNumber"] = BoxedInts.of(n);
            ThirdParties.instance.logEvent("clear", 0, _tryParams);
        }
        if (MilestoneEvents.of(n) is { } milestone) GameServices.attribution.trackEvent(milestone, NoValues);
    }

    private static readonly IReadOnlyDictionary<string, string> NoValues = new Dictionary<string, string>();

    /// <summary>A full-screen advert is on screen: no game time and no sound until it closes. A second one meanwhile changes nothing.</summary>
    private void freezeTime(AdFormat format, string unit)
    {
        if (format == AdFormat.Banner || _frozen) return;
        _frozen = true;
        _prevSound = SoundToggle.isOn;
        SoundToggle.isOn = false;
        _prevTime = Time.timeScale;
        Time.timeScale = 0f;
        SoundToggle.onToggle?.Invoke(false);
    }

    private void resumeTime(AdFormat format, string unit)
    {
        if (format != AdFormat.Banner && _frozen) resume();
    }

    private void resume()
    {
        _frozen = false;
        if (_prevTime < 0f) _prevTime = 1f;
        Time.timeScale = _prevTime;
        SoundToggle.isOn = _prevSound;
        SoundToggle.onToggle?.Invoke(SoundToggle.isOn);
    }
}
