using System.Numerics;

namespace Domino.Game;

/// <summary>What a drawn chain carries, as measured with the carry bench through the real recorder and physics.</summary>
public static class ChainCarry
{
    /// <summary>The largest turn, in degrees, across three neighbouring dominoes (from the first one's heading to the third's) that
    /// still passes the fall on, however the corner falls on the spacing; 80° stops it.</summary>
    public const float TightestTurnDegrees = 78f;

    /// <summary>The widest gap, centre to centre, that a falling domino still bridges (0.240 stops it).</summary>
    public const float WidestGap = 0.235f;

    /// <summary>The spacing of dominoes along a drawing.</summary>
    public const float Spacing = 0.067f;

    /// <summary>The turn, in degrees, between two headings on the floor.</summary>
    public static float TurnDegrees(Vector3 from, Vector3 to)
    {
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        if (a.LengthSquared() < 1e-12f || b.LengthSquared() < 1e-12f) return 0f;
        float cos = Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>True when the turn from the step into point <paramref name="i"/> of a drawing to the step after the next is more than the chain carries;
    /// at the drawing's end, the step out of the point.</summary>
    public static bool tooTightAt(IReadOnlyList<Vector3> points, int i)
    {
        if (i < 1 || i + 1 >= points.Count) return false;
        int j = Math.Min(i + 1, points.Count - 2);
        return TurnDegrees(points[i] - points[i - 1], points[j + 1] - points[j]) > TightestTurnDegrees;
    }
}
