namespace Domino.Game;

/// <summary>A named text shipped with the game, such as a stage file.</summary>
public sealed record TextResource(string name, string text);
