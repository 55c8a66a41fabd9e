using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Engine.Raylib;

/// <summary>The edges of a line drawn as a flat ribbon that faces the eye, in the engine's world space.</summary>
/// <remarks>
/// At each point the ribbon spreads across both the line's direction and the view ray, so it keeps its
/// full width from any camera; where the two are parallel, or the line stands still, the previous
/// point's spread is kept (the first usable one at the start).
/// Colours come from the gradient by the share of the line's length up to the point; from the tail's
/// first point on, the tail colour replaces the gradient's colour but keeps its opacity. When asked,
/// it also tells how far along the line each point lies, to lay a texture along it.
/// </remarks>
internal static class RibbonGeometry
{
    public static void Build(ReadOnlySpan<Vector3> points, float width, Vector3 eye, Gradient gradient,
        Span<Vector3> left, Span<Vector3> right, Span<Color> colors, int tailStart = -1, Color tailColor = default, Span<float> distances = default)
    {
        int n = points.Length;
        float total = 0f;
        for (int i = 1; i < n; i++) total += Vector3.Distance(points[i - 1], points[i]);
        float half = width * 0.5f;
        var side = FirstSpread(points, eye);
        float along = 0f;
        for (int i = 0; i < n; i++)
        {
            if (i > 0) along += Vector3.Distance(points[i - 1], points[i]);
            if (Spread(points, i, eye) is { } spread) side = spread;
            left[i] = points[i] - side * half;
            right[i] = points[i] + side * half;
            var color = gradient.Evaluate(total > 0f ? along / total : 0f);
            colors[i] = tailStart >= 0 && i >= tailStart ? tailColor.WithAlpha(color.a) : color;
            if (!distances.IsEmpty) distances[i] = along;
        }
    }

    /// <summary>The unit direction the ribbon spreads in at a point, or null where the line stands still or points at the eye.</summary>
    private static Vector3? Spread(ReadOnlySpan<Vector3> points, int i, Vector3 eye)
    {
        var tangent = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
        var across = Vector3.Cross(tangent, points[i] - eye);
        return across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : null;
    }

    /// <summary>The first point's usable spread, so a line that starts with repeated points starts the right way.</summary>
    private static Vector3 FirstSpread(ReadOnlySpan<Vector3> points, Vector3 eye)
    {
        for (int i = 0; i < points.Length; i++)
            if (Spread(points, i, eye) is { } spread) return spread;
        return Vector3.UnitX;
    }
}
