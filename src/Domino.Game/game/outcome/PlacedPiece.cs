using System.Numerics;

namespace Domino.Game;

/// <summary>A domino as it stood before the chain moved it: which drawing it belongs to, its place in it, where it stood and which way it faced.</summary>
/// <param name="drawing">the drawing's order, or -1 for a domino the stage file placed</param>
public readonly record struct PlacedPiece(Domino domino, int drawing, int index, Vector3 position, Vector3 forward)
{
    /// <summary>True while the piece still stands up.</summary>
    public bool standing => Vector3.Transform(Vector3.UnitY, domino.transform.rotation).Y > 0.8f;
}
