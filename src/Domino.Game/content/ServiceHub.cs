using Domino.Engine.Core;
using Quillfern;

namespace Domino.Game.Content;

/// <summary>The service hub as the start scene holds it: set up with the host's advert units and key, with the remote configuration beside it,
/// and the access report's coordinator, whose custom user id the hub hands on.</summary>
public static class ServiceHub
{
    /// <summary>Builds the hub unless one runs already; it survives every scene load after.</summary>
    public static void EnsureBuilt()
    {
        if (SceneObject.Find(ThirdParties.ObjectName) != null) return;
        _ = EveryDay.Instance;
        var settings = GameServices.settings;
        var obj = new SceneObject(ThirdParties.ObjectName, active: false);
        var hub = obj.AddComponent<ThirdParties>();
        hub._adSdkKey = settings.adSdkKey;
        hub._androidBanner = settings.bannerUnit;
        hub._androidInterstitial = settings.interstitialUnit;
        hub._androidRewarded = settings.rewardedUnit;
        obj.AddComponent<RemoteConfig>();
        obj.SetActive(true);
    }
}
