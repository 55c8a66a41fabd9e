namespace Domino.Game;

/// <summary>The analytics of a world that reports nowhere: never ready, so every event is dropped as one sent too early would be.</summary>
public sealed class NoAnalytics : IAnalyticsSink, IAttribution
{
    public bool isReady => false;
    public void start(Action ready) { }
    public void logEvent(string name, Dictionary<string, object> parameters) { }
    public void start(string customerUserId, string developerKey, string appId, string callbackObject) { }
    public void trackEvent(string name, IReadOnlyDictionary<string, string> values) { }
}
