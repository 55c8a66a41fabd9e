namespace Domino.Game;

/// <summary>The banner kept at the bottom of the screen: shown once loaded, made again 1.5 s after a failed load.</summary>
public sealed class MaxBanner : AdPlacement
{
    public MaxBanner(IAdProvider ads, ThirdParties hub, string adUnitID) : base(ads, hub, adUnitID, AdFormat.Banner)
    {
        ads.loaded += loaded;
        reload();
    }

    public void showBanner() => _ads.showBanner(_adUnitID);

    public void hideBanner() => _ads.hideBanner(_adUnitID);

    private void loaded(AdFormat format, string unit)
    {
        if (format == AdFormat.Banner && _hub.advertsOn) showBanner();
    }

    /// <summary>Makes the banner at the bottom centre; the service starts loading it.</summary>
    protected override void reload() => _ads.createBanner(_adUnitID);
}
