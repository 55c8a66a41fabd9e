namespace Domino.Game;

/// <summary>The social network's deferred app links: the address an install came through, if it came through one.</summary>
public interface IDeferredAppLinks
{
    /// <summary>Asks for the link; <paramref name="answered"/> runs on the main thread with its target address, empty when there is none.</summary>
    void fetchDeferredAppLink(Action<string> answered);
}
