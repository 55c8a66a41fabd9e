namespace Domino.Game;

/// <summary>Opens web addresses in the system's browser or store app.</summary>
public interface ILinkOpener
{
    void open(WebAddress address);
}
