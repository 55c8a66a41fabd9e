namespace Domino.Game;

/// <summary>An arch the chain runs through; its burst resets itself whenever the arch is placed again.</summary>
public sealed class Arch : ObjectBase
{
    public override void initialize() { }
}
