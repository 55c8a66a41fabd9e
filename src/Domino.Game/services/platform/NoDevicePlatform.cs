namespace Domino.Game;

/// <summary>The device of a world whose host named none: no identifiers, no region, no advertising identifiers.</summary>
public sealed class NoDevicePlatform : IDevicePlatform
{
    public string platformName => "NoPlatform";
    public string deviceId => "";
    public string packageName => ServiceSettings.AppId;
    public string regionCode => "";
    public bool requestAdvertisingId(Action<AdvertisingIdAnswer> answered) => false;
}
