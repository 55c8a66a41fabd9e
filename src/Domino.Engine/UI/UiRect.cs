using System.Numerics;

namespace Domino.Engine.UI;

/// <summary>An axis-aligned rectangle with its origin at the top left and y growing downwards.</summary>
public readonly record struct UiRect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public bool isEmpty => width <= 0 || height <= 0;

    /// <summary>True for points inside, the left and top edges included and the right and bottom ones not.</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < xMax && point.Y >= y && point.Y < yMax;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public UiRect Intersect(UiRect other)
    {
        float left = Math.Max(x, other.x), top = Math.Max(y, other.y);
        float right = Math.Min(xMax, other.xMax), bottom = Math.Min(yMax, other.yMax);
        return new UiRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>The rectangle spanned by two opposite corners in any order.</summary>
    public static UiRect FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The left part of the rectangle, <paramref name="share"/> (0 to 1) of its width.</summary>
    public UiRect LeftPart(float share) => this with { width = width * Math.Clamp(share, 0f, 1f) };
}
