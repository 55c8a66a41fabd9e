using System.Numerics;

namespace Domino.Game.Daily;

/// <summary>Floor geometry in plain arithmetic (square roots at most), so every machine finds the same answers.</summary>
public static class Geometry
{
    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        float lengthSquared = along.LengthSquared();
        float t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(point - from, along) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, from + along * t);
    }

    /// <summary>The distance from <paramref name="point"/> to the nearest point of the polyline.</summary>
    public static float DistanceToPath(Vector2 point, IReadOnlyList<Vector2> path)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < path.Count; i++) nearest = Math.Min(nearest, DistanceToSegment(point, path[i - 1], path[i]));
        return nearest;
    }

    public static float Length(IReadOnlyList<Vector2> path)
    {
        float length = 0f;
        for (int i = 1; i < path.Count; i++) length += Vector2.Distance(path[i - 1], path[i]);
        return length;
    }

    /// <summary>Whether two segments cross, touching ends not counted.</summary>
    public static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Side(c, d, a), d2 = Side(c, d, b), d3 = Side(a, b, c), d4 = Side(a, b, d);
        return d1 * d2 < 0f && d3 * d4 < 0f;
    }

    /// <summary>Whether the polyline crosses itself anywhere, as the drawing input would refuse.</summary>
    public static bool CrossesItself(IReadOnlyList<Vector2> path)
    {
        for (int i = 1; i < path.Count; i++)
            for (int j = i + 2; j < path.Count; j++)
                if (Cross(path[i - 1], path[i], path[j - 1], path[j])) return true;
        return false;
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
