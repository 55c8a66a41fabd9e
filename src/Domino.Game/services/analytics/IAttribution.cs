namespace Domino.Game;

/// <summary>The install-attribution service, which hears the player's milestones.</summary>
public interface IAttribution
{
    /// <summary>Starts the service for the app. <paramref name="developerKey"/> is a secret: an implementation never logs or stores it.</summary>
    /// <param name="callbackObject">the name of the scene object that receives the service's callbacks</param>
    void start(string customerUserId, string developerKey, string appId, string callbackObject);

    void trackEvent(string name, IReadOnlyDictionary<string, string> values);
}
