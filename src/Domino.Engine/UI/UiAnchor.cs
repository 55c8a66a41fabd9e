namespace Domino.Engine.UI;

/// <summary>Common anchor and pivot settings: a point of the parent to hang from, or an edge or the whole parent to stretch over.</summary>
public enum UiAnchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,

    /// <summary>Fills the parent; <c>sizeDelta</c> then shrinks (negative) or grows it.</summary>
    Stretch,

    /// <summary>Spans the parent's width along its top edge.</summary>
    TopStretch,
    BottomStretch,
    LeftStretch,
    RightStretch,
}
