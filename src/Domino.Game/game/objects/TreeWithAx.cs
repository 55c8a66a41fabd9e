namespace Domino.Game;

/// <summary>A tree with an axe in its trunk; its trunk passes nothing on, so only a fall close by shakes it.</summary>
public sealed class TreeWithAx : ObjectBase
{
    public override void initialize() { }
}
