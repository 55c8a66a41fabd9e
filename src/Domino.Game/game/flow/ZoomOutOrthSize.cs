namespace Domino.Game;

/// <summary>A trigger that only spends itself when reached.</summary>
public sealed class ZoomOutOrthSize : ZoomOutTrigger
{
    public override void zoomOut() { }
}
