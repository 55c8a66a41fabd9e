using Domino.Engine.Core;
using Domino.Engine.UI;
using Quillfern;

namespace Domino.Game;

/// <summary>The one hub through which the game shows adverts and reports analytics events; it lives for the whole run.</summary>
/// <remarks>
/// On its first frame it starts, in order, the retention counter, the app events, the attribution service and
/// the advert service; once the advert service is ready the placements follow over a few seconds. While the
/// player has adverts switched off there is no banner, interstitials are skipped and rewards come at once.
/// </remarks>
public sealed partial class ThirdParties : Behaviour
{
    public const string ObjectName = "[PERSISTENT]ThirdParties";
    public const string ShouldInterKey = "shouldInter";
    public const string ShouldBannerKey = "shouldBanner";
    public const int LoadRetryMilliseconds = 1500;
    public const int ShowRetryMilliseconds = 500;

    /// <summary>What "shouldInter" and "shouldBanner" hold once their placement was made.</summary>
    private const int PlacementMade = 10;

    private static readonly WorldLocal<ThirdParties?> _instance = new();

    public string _adSdkKey = "";
    public string _androidBanner = "", _androidInterstitial = "", _androidRewarded = "";
    private string _bannerAdUnit = "", _interstitialAdUnit = "", _rewardedAdUnit = "";

    private MaxInterstitial? _interstitial;
    private MaxBanner? _banner;
    private MaxRewarded? _rewarded;
    private FacebookEvents? _fbEvents;
    private Retention? _retention;
    private IAdProvider _ads = new NoAdverts();
    private bool _adSdkStarted;

    /// <summary>The hub: the registered one, else the object of its name, else a new one with no advert units or key.</summary>
    public static ThirdParties instance
    {
        get
        {
            if (_instance.Value is { } hub && !hub.sceneObject.destroyed) return hub;
            var found = SceneObject.Find(ObjectName)?.GetComponent<ThirdParties>()
                ?? new SceneObject(ObjectName).AddComponent<ThirdParties>();
            return _instance.Value = found;
        }
    }

    public int getRetention => _retention?.day ?? 0;

    public float _interstitialInterval => 42f;

    public bool advertsOn => AdvertsSwitch.isOn;

    public bool hasInterstitial => _interstitial != null;
    public bool hasBanner => _banner != null;
    public bool hasRewardedPlacement => _rewarded != null;

    protected override void Awake()
    {
        if (_instance.Value is { } other && other != this && !other.sceneObject.destroyed)
        {
            SceneObject.Destroy(sceneObject);
            return;
        }
        _instance.Value = this;
        SceneObject.DontDestroyOnLoad(sceneObject);
        _bannerAdUnit = _androidBanner;
        _interstitialAdUnit = _androidInterstitial;
        _rewardedAdUnit = _androidRewarded;
        _ads = GameServices.adverts;
    }

    protected override void Start()
    {
        _retention = new Retention();
        string customUserId = EveryDay.CustomUserID;
        _fbEvents = new FacebookEvents(_retention, GameServices.analytics, GameServices.remoteSettings);
        GameServices.attribution.start(customUserId, GameServices.settings.attributionKey, ServiceSettings.AppId, ObjectName);
        if (advertsOn) startAdSdk(customUserId);
    }

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }

    public void showInterstitial()
    {
        if (advertsOn) _interstitial?.showInterstitial(_interstitialInterval);
    }

    /// <summary>Shows a rewarded advert and calls <paramref name="onSuccess"/> once it was watched; with no advert service, at once.</summary>
    public void showRewarded(Action onSuccess)
    {
        if (advertsOn && _rewarded != null) _rewarded.showRewarded(onSuccess);
        else onSuccess();
    }

    public void showRewarded(UiEvent onSuccess)
    {
        if (advertsOn && _rewarded != null) _rewarded.showRewarded(onSuccess);
        else onSuccess.Invoke();
    }

    /// <summary>Whether a rewarded advert can be shown now; true when there is none to wait for, since the reward then comes at once.</summary>
    public bool hasRewarded => !advertsOn || _rewarded == null || _rewarded.hasRewarded;

    public void showBanner()
    {
        if (advertsOn) _banner?.showBanner();
    }

    public void hideBanner() => _banner?.hideBanner();

    public void logEvent(string eventName, int value, Dictionary<string, object>? parameters) => _fbEvents?.LogEvent(eventName, value, parameters);

    /// <summary>Runs <paramref name="action"/> after that many milliseconds of real time, which the advert freeze does not stop.</summary>
    public void loadAfterSeconds(int milliseconds, Action action) => StartRoutine(RealTimeDelay.then(milliseconds / 1000f, action));
}
