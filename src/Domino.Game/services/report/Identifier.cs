using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Domino.Engine.Core;
using Domino.Engine.Storage;
using Domino.Game;

namespace Quillfern;

/// <summary>The identifiers of the access report: the custom user id made once per install, the device's own, and the advertising id asked of the platform.</summary>
/// <remarks>None of them is ever written to the log at information level.</remarks>
public sealed class Identifier : Behaviour
{
    public const string Idcu = "PREF_IDCU";
    public const string trackingEnabled = "PREF_TRACKING_ENABLED";

    public bool isIdentifierReady;
    public Action? onIdentifierReady;
    public string forAdvertising = "";

    private IDevicePlatform device => GameServices.device;

    public bool IsIdentifierReady => isIdentifierReady;

    public string ForVendor => device.deviceId;

    public string ForAdvertising => forAdvertising;

    /// <summary>Whether the platform allows ad tracking, as its last answer said; stored as 1 or 0.</summary>
    public bool TrackingEnabled
    {
        get => PlayerPrefs.GetInt(trackingEnabled, 1) == 1;
        set
        {
            PlayerPrefs.SetInt(trackingEnabled, value ? 1 : 0);
            PlayerPrefs.Save();
        }
    }

    /// <summary>The custom user id: the MD5 of the device id followed by the UTC seconds of its making, in 32 lower-case hexadecimal digits.</summary>
    public string CustomUser
    {
        get
        {
            if (!PlayerPrefs.HasKey(Idcu))
            {
                long seconds = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
                byte[] digest = MD5.HashData(Encoding.UTF8.GetBytes(ForVendor + seconds.ToString(CultureInfo.InvariantCulture)));
                PlayerPrefs.SetString(Idcu, Convert.ToHexStringLower(digest).PadLeft(32, '0'));
                PlayerPrefs.Save();
            }
            return PlayerPrefs.GetString(Idcu);
        }
    }

    protected override void Start()
    {
        if (!device.requestAdvertisingId(answered))
            answered(new AdvertisingIdAnswer("", false, string.Format(CultureInfo.InvariantCulture, "{0} does not support Advertising Identifiers.", device.platformName)));
    }

    private void answered(AdvertisingIdAnswer answer)
    {
        if (answer.error.Length > 0) Log.Info(answer.error);
        forAdvertising = answer.id;
        TrackingEnabled = answer.trackingEnabled;
        isIdentifierReady = true;
        onIdentifierReady?.Invoke();
    }
}
