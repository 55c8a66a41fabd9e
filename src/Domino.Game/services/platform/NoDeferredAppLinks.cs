namespace Domino.Game;

/// <summary>A platform where no install comes through a link: every answer is empty.</summary>
public sealed class NoDeferredAppLinks : IDeferredAppLinks
{
    public void fetchDeferredAppLink(Action<string> answered) => answered("");
}
