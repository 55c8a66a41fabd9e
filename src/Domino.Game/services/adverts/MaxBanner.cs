namespace Domino.Game;

/// <summary>The banner kept at the bottom of the screen: shown once loaded, made again 1.5 s after a failed load.</summary>
public sealed class MaxBanner
{
    private readonly IAdProvider _ads;
    private readonly ThirdParties _hub;
    private readonly string _adUnitID;

    public MaxBanner(IAdProvider ads, ThirdParties hub, string adUnitID)
    {
        _ads = ads;
        _hub = hub;
        _adUnitID = adUnitID;
        ads.loaded += loaded;
        ads.loadFailed += loadFailed;
        ads.createBanner(_adUnitID);
    }

    public void showBanner() => _ads.showBanner(_adUnitID);

    public void hideBanner() => _ads.hideBanner(_adUnitID);

    private void loaded(AdFormat format, string unit)
    {
        if (format == AdFormat.Banner && _hub.advertsOn) showBanner();
    }

    private void loadFailed(AdFormat format, string unit, int errorCode)
    {
        if (format == AdFormat.Banner) _hub.loadAfterSeconds(ThirdParties.LoadRetryMilliseconds, () => _ads.createBanner(_adUnitID));
    }
}
