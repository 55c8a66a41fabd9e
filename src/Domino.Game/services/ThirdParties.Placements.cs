using System.Collections;
using Domino.Engine.Core;
using Domino.Engine.Storage;
using Quillfern;

namespace Domino.Game;

/// <summary>The hub's advert service start and its three placements.</summary>
public sealed partial class ThirdParties
{
    public void initInterstitial()
    {
        if (_interstitial != null || !advertsOn) return;
        PlayerPrefs.SetInt(ShouldInterKey, PlacementMade);
        PlayerPrefs.Save();
        _interstitial = new MaxInterstitial(_ads, this, _interstitialAdUnit);
    }

    public void initBanner()
    {
        if (_banner != null || !advertsOn) return;
        PlayerPrefs.SetInt(ShouldBannerKey, PlacementMade);
        PlayerPrefs.Save();
        _banner = new MaxBanner(_ads, this, _bannerAdUnit);
        _banner.showBanner();
    }

    public void initRewarded()
    {
        if (_rewarded != null || !advertsOn) return;
        _rewarded = new MaxRewarded(_ads, this, _rewardedAdUnit);
    }

    /// <summary>The player switched adverts on or off: the advert service starts the first time they are on; off hides the banner.</summary>
    public void advertsSwitched(bool on)
    {
        if (!on) hideBanner();
        else if (!_adSdkStarted && started) startAdSdk(EveryDay.CustomUserID);
        else showBanner();
    }

    private bool started => _retention != null;

    private void startAdSdk(string customUserId)
    {
        _adSdkStarted = true;
        _ads.initialized += onAdSdkInitialized;
        _ads.initialize(_adSdkKey, customUserId, userConsent: true);
    }

    private void onAdSdkInitialized()
    {
        if (_rewarded == null) initRewarded();
        StartRoutine(delayedLoad());
    }

    /// <summary>The placements an earlier launch made come back a few seconds after the advert service is ready.</summary>
    private IEnumerator delayedLoad()
    {
        yield return new WaitRealSeconds(1f);
        initRewarded();
        if (PlayerPrefs.GetInt(ShouldInterKey, -1) >= 4)
        {
            yield return new WaitRealSeconds(3f);
            initInterstitial();
        }
        if (PlayerPrefs.GetInt(ShouldBannerKey, -1) >= 6)
        {
            yield return new WaitRealSeconds(3f);
            initBanner();
        }
    }
}
