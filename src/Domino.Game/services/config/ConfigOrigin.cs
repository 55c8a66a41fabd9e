namespace Domino.Game;

/// <summary>Where the values of a finished remote-configuration fetch came from.</summary>
public enum ConfigOrigin
{
    Default,
    Cached,
    Remote,
}
