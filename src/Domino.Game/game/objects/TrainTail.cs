namespace Domino.Game;

/// <summary>A wagon; it rides along as a child of its train.</summary>
public sealed class TrainTail : ObjectBase
{
    public override void initialize() { }
}
