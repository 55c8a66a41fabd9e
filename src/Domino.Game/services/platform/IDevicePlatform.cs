namespace Domino.Game;

/// <summary>What the device tells the game about itself: its identifiers, the app's package, its region.</summary>
/// <remarks>The identifiers reach the publisher's server only: nothing writes them to the log at information level.</remarks>
public interface IDevicePlatform
{
    /// <summary>The platform's name, as it is written in messages.</summary>
    string platformName { get; }

    /// <summary>The device's unique identifier for this app's publisher.</summary>
    string deviceId { get; }

    string packageName { get; }

    /// <summary>The two-letter region code of the device's settings.</summary>
    string regionCode { get; }

    /// <summary>Asks for the advertising identifier; <paramref name="answered"/> runs on the main thread.</summary>
    /// <returns>false, without calling <paramref name="answered"/>, when the platform has no advertising identifiers</returns>
    bool requestAdvertisingId(Action<AdvertisingIdAnswer> answered);
}
