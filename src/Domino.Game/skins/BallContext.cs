namespace Domino.Game;

/// <summary>What the skin carousel and its cells share: the skin in the middle, and the calls between them.</summary>
public sealed class BallContext
{
    /// <summary>The skin in the middle of the carousel; -1 until the first selection.</summary>
    public int selectedIndex = -1;

    /// <summary>A cell was tapped; called with its skin's index.</summary>
    public Action<int>? onCellClicked;

    /// <summary>The skin in the middle was equipped.</summary>
    public Action? onSelected;
}
