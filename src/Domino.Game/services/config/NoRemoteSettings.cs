namespace Domino.Game;

/// <summary>The remote settings of a world that has none: every fetch ends on the defaults.</summary>
public sealed class NoRemoteSettings : IRemoteSettings
{
    public void fetch(Action<ConfigOrigin> completed) => completed(ConfigOrigin.Default);
    public string getString(string key, string fallback) => fallback;
    public int getInt(string key, int fallback) => fallback;
    public event Action<RemoteSettingsUpdate>? updated { add { } remove { } }
}
