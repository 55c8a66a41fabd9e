namespace Domino.Game;

/// <summary>A prop that only stands in the diorama: it has nothing to reset.</summary>
public sealed class StaticObject : ObjectBase
{
    public override void initialize() { }
}
