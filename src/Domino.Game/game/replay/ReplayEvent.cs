using System.Numerics;

namespace Domino.Game;

/// <summary>One thing the player did in a run, at a tick counted from the build of the stage.</summary>
/// <param name="frame">ticks after the build at which it was handed to the game</param>
/// <param name="points">the drawing's floor points as the recorder handed them over; null for an undo</param>
public sealed record ReplayEvent(int frame, Vector3[]? points)
{
    public bool isUndo => points == null;
}
