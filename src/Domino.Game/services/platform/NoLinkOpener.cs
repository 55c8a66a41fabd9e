namespace Domino.Game;

/// <summary>The opener of a world with no browser: nothing opens.</summary>
public sealed class NoLinkOpener : ILinkOpener
{
    public void open(WebAddress address) { }
}
