namespace Domino.Game;

/// <summary>A domino piece: frozen in its pool, standing once placed, armed to report its fall.</summary>
public sealed class Domino : ObjectBase
{
    public override void initialize() { }

    /// <summary>Arms the fall detector.</summary>
    public void lateCollider() { }

    /// <summary>Stops a running pop-up animation and restores the full size.</summary>
    public void cancelPop() { }
}
