using System.Numerics;

namespace Domino.Game.Daily;

/// <summary>Cuts a route into the drawings a stage allows: each drawing but the last ends at a goal, and the next
/// begins a domino's spacing further on, so the falling chain carries from one drawing into the next.</summary>
public static class DrawingSplit
{
    /// <summary>The gap from one drawing's end to the next one's start.</summary>
    public const float Gap = 0.08f;

    /// <summary>How far the last drawing runs on past the last goal, so a domino falls onto it.</summary>
    public const float RunOn = 0.12f;

    /// <summary>Drawings shorter than this would not take three points and would be dropped by the drawing input.</summary>
    public const float ShortestDrawing = 0.4f;

    /// <summary>The drawings, or null when one would be too short or cross itself.</summary>
    public static List<Vector2[]>? Split(List<Vector2> route, IReadOnlyList<Vector2> goals, int drawings, RoutePlanner planner)
    {
        var extended = new List<Vector2>(route);
        var last = extended[^1];
        var direction = last - extended[^2];
        var beyond = last + direction / direction.Length() * RunOn;
        if (planner.Free(beyond)) extended.Add(beyond);

        var result = new List<Vector2[]>();
        int from = 0;
        var begin = extended[0];
        for (int d = 0; d < drawings - 1; d++)
        {
            int end = Nearest(extended, goals[d], from);
            var drawing = new List<Vector2> { begin };
            drawing.AddRange(extended.Skip(from + 1).Take(end - from));
            if (!Acceptable(drawing)) return null;
            result.Add(drawing.ToArray());
            (from, begin) = After(extended, end, Gap);
        }
        var final = new List<Vector2> { begin };
        final.AddRange(extended.Skip(from + 1));
        if (!Acceptable(final)) return null;
        result.Add(final.ToArray());
        return result;
    }

    private static bool Acceptable(List<Vector2> drawing) =>
        drawing.Count >= 2 && Geometry.Length(drawing) >= ShortestDrawing && !Geometry.CrossesItself(drawing);

    private static int Nearest(List<Vector2> route, Vector2 point, int from)
    {
        int best = from + 1;
        for (int i = from + 1; i < route.Count; i++)
            if (Vector2.Distance(route[i], point) < Vector2.Distance(route[best], point)) best = i;
        return best;
    }

    /// <summary>The point <paramref name="distance"/> along the route after corner <paramref name="at"/>, with the corner it lies after.</summary>
    private static (int index, Vector2 point) After(List<Vector2> route, int at, float distance)
    {
        for (int i = at + 1; i < route.Count; i++)
        {
            float segment = Vector2.Distance(route[i - 1], route[i]);
            if (segment >= distance) return (i - 1, Vector2.Lerp(route[i - 1], route[i], distance / segment));
            distance -= segment;
        }
        return (route.Count - 1, route[^1]);
    }
}
