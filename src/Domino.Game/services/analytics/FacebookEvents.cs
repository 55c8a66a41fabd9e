using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Sends the app events: each carries the retention day and the remote id, and events sent before the service is ready are dropped.</summary>
public sealed class FacebookEvents
{
    public const string RemoteIdKey = "Remote_ID";

    private readonly Dictionary<string, object> _params = new() { ["remote_id"] = BoxedInts.of(0), ["retention"] = BoxedInts.of(0) };
    private readonly Retention _retention;
    private readonly IAnalyticsSink _sink;
    private readonly IRemoteSettings _remoteSettings;
    private string _remoteID = "default";

    public FacebookEvents(Retention retention, IAnalyticsSink sink, IRemoteSettings remoteSettings)
    {
        _retention = retention;
        _sink = sink;
        _remoteSettings = remoteSettings;
        sink.start(initialized);
    }

    public string remoteID => _remoteID;

    /// <summary>Sends <paramref name="eventName"/> with <paramref name="parameters"/>, or with the reporter's own when none are given.</summary>
    /// <remarks>"retention" and "remote_id" are set in the dictionary that is sent, and stay in it. The value is not sent.</remarks>
    public void LogEvent(string eventName, int value, Dictionary<string, object>? parameters)
    {
        if (!_sink.isReady) return;
        var sent = parameters is { Count: > 0 } ? parameters : _params;
        sent["retention"] = BoxedInts.of(_retention.day);
        sent["remote_id"] = _remoteID;
        _sink.logEvent(eventName, sent);
    }

    private void initialized()
    {
        if (!_sink.isReady)
        {
            Log.Info("Init callback called but not initializeD? ???");
            return;
        }
        LogEvent("Launch", 0, null);
        _remoteID = _remoteSettings.getString(RemoteIdKey, "dafault");
        _remoteSettings.updated += updateRemoteID;
    }

    private void updateRemoteID(RemoteSettingsUpdate update) =>
        _remoteID = update.responseCode == 200 ? _remoteSettings.getString(RemoteIdKey, "default") : "default";
}
