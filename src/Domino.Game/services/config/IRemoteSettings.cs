namespace Domino.Game;

/// <summary>Settings the publisher changes without a new build: a remote service on a phone, a local file on the desktop.</summary>
public interface IRemoteSettings
{
    /// <summary>Fetches the current values; <paramref name="completed"/> runs on the main thread with their origin, and <see cref="updated"/> follows.</summary>
    void fetch(Action<ConfigOrigin> completed);

    /// <summary>The value of <paramref name="key"/>, or <paramref name="fallback"/> while the service holds none.</summary>
    string getString(string key, string fallback);

    int getInt(string key, int fallback);

    /// <summary>Raised on the main thread when an update of the settings has finished, well or not.</summary>
    event Action<RemoteSettingsUpdate>? updated;
}
