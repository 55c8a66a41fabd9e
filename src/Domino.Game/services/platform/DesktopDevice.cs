using System.Globalization;
using System.Security.Cryptography;
using Domino.Engine.Storage;

namespace Domino.Game;

/// <summary>The desktop as a device: its identifiers are made at random once per install and kept in the preferences, never read from the hardware.</summary>
/// <remarks>The region is the one of the system's culture settings. The advertising identifier answers at once, with tracking allowed.</remarks>
public sealed class DesktopDevice : IDevicePlatform
{
    public const string DeviceIdKey = "DEVICE_ID";
    public const string AdvertisingIdKey = "ADVERTISING_ID";

    public string platformName => "Desktop";

    public string deviceId => stored(DeviceIdKey, static () => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)));

    public string packageName => ServiceSettings.AppId;

    public string regionCode => RegionInfo.CurrentRegion.TwoLetterISORegionName;

    public bool requestAdvertisingId(Action<AdvertisingIdAnswer> answered)
    {
        answered(new AdvertisingIdAnswer(stored(AdvertisingIdKey, static () => Guid.NewGuid().ToString()), true, ""));
        return true;
    }

    private static string stored(string key, Func<string> make)
    {
        string value = PlayerPrefs.GetString(key, "");
        if (value.Length > 0) return value;
        value = make();
        PlayerPrefs.SetString(key, value);
        PlayerPrefs.Save();
        return value;
    }
}
