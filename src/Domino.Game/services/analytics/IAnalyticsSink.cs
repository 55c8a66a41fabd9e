namespace Domino.Game;

/// <summary>Where the game's app events go: a social network's app events on a phone, a file of JSON lines on the desktop.</summary>
public interface IAnalyticsSink
{
    /// <summary>Starts the service; <paramref name="ready"/> runs on the main thread once it takes events.</summary>
    void start(Action ready);

    bool isReady { get; }

    /// <summary>Sends one event. The parameters are read during the call only, so the caller may go on changing the dictionary.</summary>
    void logEvent(string name, Dictionary<string, object> parameters);
}
