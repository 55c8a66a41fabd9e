using System.Numerics;

namespace Domino.Game.Tests.Support;

/// <summary>Points along a polyline on the floor (x, z) at the drawing's spacing, with the direction of travel.</summary>
public static class PathPoints
{
    public const float Spacing = 0.067f;

    public static IEnumerable<(Vector2 point, Vector2 direction)> Along(IReadOnlyList<Vector2> corners, float spacing = Spacing)
    {
        // Distance still to walk along the polyline before the next point.
        float ahead = 0f;
        for (int i = 0; i + 1 < corners.Count; i++)
        {
            var a = corners[i];
            var b = corners[i + 1];
            float length = Vector2.Distance(a, b);
            if (length <= 0f) continue;
            var dir = (b - a) / length;
            float d = ahead;
            for (; d <= length; d += spacing) yield return (a + dir * d, dir);
            ahead = d - length;
        }
    }

    /// <summary>A smooth arc through three points, sampled finely enough to space evenly.</summary>
    public static Vector2[] Arc(Vector2 from, Vector2 via, Vector2 to, int samples = 40)
    {
        var points = new Vector2[samples + 1];
        for (int i = 0; i <= samples; i++)
        {
            float t = i / (float)samples;
            points[i] = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * via + t * t * to;
        }
        return points;
    }
}
