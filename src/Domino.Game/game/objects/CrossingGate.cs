namespace Domino.Game;

/// <summary>A railway crossing whose barrier, once the chain knocks it, starts the linked train.</summary>
public sealed class CrossingGate : ObjectBase
{
    public int gateID = -1;
    public Train? linkedTrain;

    public override void initialize() { }
}
