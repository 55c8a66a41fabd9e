using System.Numerics;

namespace Domino.Game;

/// <summary>A train engine that waits on its track until its crossing gate starts it.</summary>
public sealed class Train : ObjectBase
{
    public Vector3 destination;
    public float duration;
    public int numberOfTails;
    public int gateID = -1;

    public override void initialize() { }
}
