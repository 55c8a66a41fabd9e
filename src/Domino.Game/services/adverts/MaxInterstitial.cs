using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Full-screen adverts between stages, at most one per interval: the cooldown restarts whenever any full-screen advert closes.</summary>
public sealed class MaxInterstitial : AdPlacement
{
    private float _shownTimestamp = -1f;

    public MaxInterstitial(IAdProvider ads, ThirdParties hub, string adUnitID) : base(ads, hub, adUnitID, AdFormat.Interstitial)
    {
        ads.hidden += hidden;
        ads.failedToDisplay += failedToDisplay;
        loadAd();
        // The first interstitial comes no sooner than an interval after the placement is made.
        _shownTimestamp = Time.realtimeSinceStartup;
    }

    public void loadAd() => _ads.load(AdFormat.Interstitial, _adUnitID);

    /// <summary>Shows an interstitial when the interval has passed since the last close and one is loaded; otherwise nothing, and nothing is queued.</summary>
    public void showInterstitial(float interval)
    {
        if (Time.realtimeSinceStartup - _shownTimestamp <= interval || !_ads.isReady(AdFormat.Interstitial, _adUnitID)) return;
        LoadingCover.showLoading();
        _ads.show(AdFormat.Interstitial, _adUnitID);
    }

    public void resetTimestamp() => _shownTimestamp = Time.realtimeSinceStartup;

    private void hidden(AdFormat format, string unit)
    {
        if (format == AdFormat.Banner) return;
        resetTimestamp();
        if (format != AdFormat.Interstitial) return;
        LoadingCover.hideLoading();
        loadAd();
    }

    private void failedToDisplay(AdFormat format, string unit, int errorCode)
    {
        if (format != AdFormat.Interstitial) return;
        LoadingCover.hideLoading();
        loadAd();
    }

    protected override void reload() => loadAd();
}
