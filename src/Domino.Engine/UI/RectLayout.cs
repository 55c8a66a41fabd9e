using System.Numerics;

namespace Domino.Engine.UI;

/// <summary>Where a rect transform's rectangle lies inside its parent's, from its anchors, pivot, position and size.</summary>
/// <remarks>
/// The anchors are fractions of the parent (0,0 its top left, 1,1 its bottom right). The element's size
/// is the anchors' span plus <c>sizeDelta</c>; its pivot sits at the pivot's share of the anchors' span,
/// moved by <c>anchoredPosition</c>. With both anchors at one point, <c>sizeDelta</c> is simply the size.
/// </remarks>
public static class RectLayout
{
    public static UiRect Place(UiRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var min = parent.position + parent.size * anchorMin;
        var max = parent.position + parent.size * anchorMax;
        var size = max - min + sizeDelta;
        var pivotPoint = min + (max - min) * pivot + anchoredPosition;
        var topLeft = pivotPoint - size * pivot;
        return new UiRect(topLeft.X, topLeft.Y, size.X, size.Y);
    }
}
