namespace Domino.Game;

/// <summary>A placement of one advert unit: it asks the service for its advert again 1.5 s after every failed load, for as long as loads fail.</summary>
public abstract class AdPlacement
{
    protected readonly IAdProvider _ads;
    protected readonly ThirdParties _hub;
    protected readonly string _adUnitID;
    private readonly AdFormat _format;

    protected AdPlacement(IAdProvider ads, ThirdParties hub, string adUnitID, AdFormat format)
    {
        _ads = ads;
        _hub = hub;
        _adUnitID = adUnitID;
        _format = format;
        ads.loadFailed += loadFailed;
    }

    /// <summary>Asks the service for this placement's advert.</summary>
    protected abstract void reload();

    private void loadFailed(AdFormat format, string unit, int errorCode)
    {
        if (format == _format) _hub.loadAfterSeconds(ThirdParties.LoadRetryMilliseconds, reload);
    }
}
