namespace Domino.Game.Content.Props;

/// <summary>The physics layers the prototypes are put on; each has one meaning across the game.</summary>
internal static class PropLayers
{
    /// <summary>Pieces whose contact opens gates: dominoes and the rolling ball.</summary>
    public const int Piece = 8;

    /// <summary>Solid props: nothing is drawn or set within 0.02 of them.</summary>
    public const int Solid = 16;

    public const int Goal = 23;
    public const int StartArea = 26;

    /// <summary>Parts that react when a domino falls close by.</summary>
    public const int Reactive = 27;

    /// <summary>Small spots that block drawing within 0.015, such as a standing domino's foot.</summary>
    public const int Spot = 30;
}
