using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.UI;

/// <summary>Chained layout settings for building screens in code: <c>rt.Anchor(UiAnchor.Top).Size(600, 120).At(0, 80)</c>.</summary>
public static class RectTransformExtensions
{
    /// <summary>Places a UI element in one call: anchor preset, offset from the anchor point and size; returns the element for chaining.</summary>
    public static T Layout<T>(this T element, UiAnchor anchor, float x, float y, float width, float height) where T : Behaviour
    {
        var rt = element.GetComponent<RectTransform>() ?? throw new ArgumentException($"'{element.name}' is not a UI element", nameof(element));
        rt.Anchor(anchor).At(x, y).Size(width, height);
        return element;
    }

    /// <summary>Sets the anchors and the pivot to a preset; a stretching preset keeps the pivot at the centre of the stretched side.</summary>
    public static RectTransform Anchor(this RectTransform rt, UiAnchor anchor)
    {
        var (min, max, pivot) = Preset(anchor);
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.pivot = pivot;
        return rt;
    }

    /// <summary>The size for point anchors; for stretched ones, what is added to the stretched span.</summary>
    public static RectTransform Size(this RectTransform rt, float width, float height)
    {
        rt.sizeDelta = new Vector2(width, height);
        return rt;
    }

    /// <summary>The offset from the anchor point: positive x to the right, positive y downwards.</summary>
    public static RectTransform At(this RectTransform rt, float x, float y)
    {
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>Fills the parent, inset by the margins (left, top, right, bottom).</summary>
    public static RectTransform Fill(this RectTransform rt, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f);
        rt.sizeDelta = new Vector2(-(left + right), -(top + bottom));
        rt.anchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return rt;
    }

    private static (Vector2 min, Vector2 max, Vector2 pivot) Preset(UiAnchor anchor)
    {
        if (anchor <= UiAnchor.BottomRight)
        {
            int index = (int)anchor;
            var point = new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
            return (point, point, point);
        }
        return anchor switch
        {
            UiAnchor.Stretch => (Vector2.Zero, Vector2.One, new Vector2(0.5f)),
            UiAnchor.TopStretch => (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0)),
            UiAnchor.BottomStretch => (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1)),
            UiAnchor.LeftStretch => (Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f)),
            UiAnchor.RightStretch => (new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f)),
            _ => throw new ArgumentOutOfRangeException(nameof(anchor)),
        };
    }
}
