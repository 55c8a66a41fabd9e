/*
 * Plan takes the waypoints two at a time: Search finds a grid path for the leg, Tighten
 * straightens it, and the corners are joined into one list that Round bends into the final route.
 * Free is the shared test of whether the chain may pass a point, and it reads the layout at the
 * time of the call, so the obstacles must be placed before Plan runs. The grid is the same for all
 * planners; the layout and clearance belong to the instance.
 */
using System.Numerics;

namespace Domino.Game.Daily;

/// <summary>Finds a way for the chain over the floor: through every waypoint in order, a clearance away from every
/// prop that refuses drawing, with its corners rounded into bends a falling chain carries.</summary>
/// <remarks>A grid search, then the corners pulled tight, then each corner cut by a curve. Plain arithmetic only.</remarks>
public sealed class RoutePlanner(StageLayout layout, float clearance)
{
    public const float GridStep = 0.05f;

    /// <summary>How far inside the floor's edges the chain keeps.</summary>
    public const float EdgeKeep = 0.15f;

    /// <summary>The most a corner may turn the chain: a cosine of -0.2 is about 100°.</summary>
    public const float SharpestTurnCosine = -0.2f;

    /// <summary>
    /// Cuts are measured from the corner along both legs. At a right angle the curve's middle
    /// misses the corner by about 0.35 of the cut: 0.1 for this one, 0.035 for a waypoint's.
    /// </summary>
    private const float CornerCut = 0.28f;
    private const float WaypointCornerCut = 0.1f;
    private const int CurvePoints = 6;
    private const float SightStep = 0.02f;

    /// <summary>
    /// The added one counts both end columns; Left then centres the columns on x = 0 and must be
    /// initialised after this.
    /// </summary>
    private static readonly int Columns = (int)MathF.Round((Content.SceneSetup.HalfWidth - EdgeKeep) * 2f / GridStep) + 1;
    private static readonly int Rows = (int)MathF.Round((StageLayout.TitleAreaZ + Content.SceneSetup.HalfDepth - EdgeKeep) / GridStep) + 1;
    private static readonly float Left = -(Columns - 1) * GridStep / 2f;
    private static readonly float Bottom = -Content.SceneSetup.HalfDepth + EdgeKeep;

    /// <summary>The route through <paramref name="waypoints"/>; null when a waypoint cannot be reached or a corner turns too sharply.</summary>
    public List<Vector2>? Plan(IReadOnlyList<Vector2> waypoints)
    {
        var corners = new List<Vector2> { waypoints[0] };
        // Indices in corners that are waypoints, which Round cuts shorter.
        var pinned = new List<int> { 0 };
        for (int i = 1; i < waypoints.Count; i++)
        {
            var leg = Search(waypoints[i - 1], waypoints[i]);
            if (leg == null) return null;
            // A leg starts where the previous one ended, so its first point is skipped. Legs
            // tightened to 3 and 2 points give 4 corners, pinned at 0, 2 and 3.
            corners.AddRange(Tighten(leg).Skip(1));
            pinned.Add(corners.Count - 1);
        }
        return Round(corners, pinned);
    }

    public bool Free(Vector2 point) =>
        StageLayout.OnFloor(point, EdgeKeep - StageLayout.EdgeMargin) && point.Y <= StageLayout.TitleAreaZ && layout.Clearance(point) >= clearance;

    public bool InSight(Vector2 from, Vector2 to)
    {
        float length = Vector2.Distance(from, to);
        // At least one step, so coincident points do not divide by zero. Truncation can widen the
        // spacing: a length of 0.05 gives 2 steps of 0.025.
        int steps = Math.Max(1, (int)(length / SightStep));
        for (int s = 0; s <= steps; s++)
            if (!Free(Vector2.Lerp(from, to, s / (float)steps))) return false;
        return true;
    }

    /// <summary>
    /// An A* search over eight neighbours, with costs counted in cells, not floor units.
    /// </summary>
    private List<Vector2>? Search(Vector2 from, Vector2 to)
    {
        var start = Cell(from);
        var goal = Cell(to);
        var cost = new Dictionary<(int, int), float> { [start] = 0f };
        var cameFrom = new Dictionary<(int, int), (int, int)>();
        var open = new PriorityQueue<(int, int), float>();
        open.Enqueue(start, 0f);
        var closed = new HashSet<(int, int)>();
        while (open.TryDequeue(out var cell, out _))
        {
            if (cell == goal) return Walk(cameFrom, cell, from, to);
            // A cell is queued again whenever a cheaper way to it turns up; its later, stale
            // entries are dropped here.
            if (!closed.Add(cell)) continue;
            for (int dx = -1; dx <= 1; dx++)
                for (int dz = -1; dz <= 1; dz++)
                {
                    if (dx == 0 && dz == 0) continue;
                    var next = (cell.Item1 + dx, cell.Item2 + dz);
                    if (next.Item1 < 0 || next.Item2 < 0 || next.Item1 >= Columns || next.Item2 >= Rows || closed.Contains(next)) continue;
                    // The goal's cell is exempt because its centre can differ from the waypoint
                    // itself.
                    if (next != goal && !Free(Point(next))) continue;
                    float step = dx != 0 && dz != 0 ? 1.4142135f : 1f;
                    float reached = cost[cell] + step;
                    if (cost.TryGetValue(next, out float known) && known <= reached) continue;
                    cost[next] = reached;
                    cameFrom[next] = cell;
                    open.Enqueue(next, reached + Distance(next, goal));
                }
        }
        return null;
    }

    private static float Distance((int, int) a, (int, int) b)
    {
        int dx = Math.Abs(a.Item1 - b.Item1), dz = Math.Abs(a.Item2 - b.Item2);
        // The cost on an empty grid, so it does not overestimate: 5 by 2 cells is 3 straight and 2
        // diagonal steps, 5.83.
        return Math.Max(dx, dz) + 0.41421356f * Math.Min(dx, dz);
    }

    private static List<Vector2> Walk(Dictionary<(int, int), (int, int)> cameFrom, (int, int) cell, Vector2 from, Vector2 to)
    {
        var path = new List<Vector2> { to };
        while (cameFrom.TryGetValue(cell, out var previous))
        {
            cell = previous;
            path.Add(Point(cell));
        }
        // The path runs backwards here, so its last entry is the start cell's centre, replaced by
        // the exact start.
        path[^1] = from;
        path.Reverse();
        return path;
    }

    /// <summary>Drops every grid corner the chain can pass by in a straight line.</summary>
    private List<Vector2> Tighten(List<Vector2> path)
    {
        var tight = new List<Vector2> { path[0] };
        int at = 0;
        while (at < path.Count - 1)
        {
            // Tries the furthest point first and steps back; the adjacent point is taken without a
            // sight test, so the loop always advances.
            int next = path.Count - 1;
            while (next > at + 1 && !InSight(path[at], path[next])) next--;
            tight.Add(path[next]);
            at = next;
        }
        return tight;
    }

    /// <summary>Cuts every corner with a curve; a waypoint's corner is cut short so the chain passes close by it.</summary>
    private List<Vector2>? Round(List<Vector2> corners, List<int> pinned)
    {
        var route = new List<Vector2> { corners[0] };
        for (int i = 1; i < corners.Count - 1; i++)
        {
            var into = corners[i] - corners[i - 1];
            var outOf = corners[i + 1] - corners[i];
            float inLength = into.Length(), outLength = outOf.Length();
            if (inLength <= 0f || outLength <= 0f) continue;
            if (Vector2.Dot(into / inLength, outOf / outLength) < SharpestTurnCosine) return null;
            // At 0.45 of the shorter leg, the cuts at both ends of a leg leave at least a tenth of
            // it straight.
            float cut = Math.Min(pinned.Contains(i) ? WaypointCornerCut : CornerCut, Math.Min(inLength, outLength) * 0.45f);
            // Starts from the end of the last curve, not the last corner. A blocked curve is
            // retried at half the cut: 0.28 goes down to 0.0175 before the route is given up.
            var curve = Curve(route[^1], corners[i], corners[i + 1], cut);
            while (curve == null && cut > 0.02f) curve = Curve(route[^1], corners[i], corners[i + 1], cut *= 0.5f);
            if (curve == null) return null;
            route.AddRange(curve);
        }
        route.Add(corners[^1]);
        return route;
    }

    private List<Vector2>? Curve(Vector2 before, Vector2 corner, Vector2 after, float cut)
    {
        // The Max keeps the curve's start from falling behind the point before it; the next line
        // needs no such guard because the cut is under half that leg.
        var a = corner + (before - corner) * (cut / Math.Max(Vector2.Distance(before, corner), cut));
        var b = corner + (after - corner) * (cut / Vector2.Distance(after, corner));
        var curve = new List<Vector2>();
        for (int k = 0; k <= CurvePoints; k++)
        {
            float t = k / (float)CurvePoints, u = 1f - t;
            // A quadratic Bézier curve: it leaves a towards the corner and arrives at b along the
            // next leg.
            var point = a * (u * u) + corner * (2f * u * t) + b * (t * t);
            if (!Free(point)) return null;
            curve.Add(point);
        }
        return curve;
    }

    private static (int, int) Cell(Vector2 point) =>
        (Math.Clamp((int)MathF.Round((point.X - Left) / GridStep), 0, Columns - 1), Math.Clamp((int)MathF.Round((point.Y - Bottom) / GridStep), 0, Rows - 1));

    private static Vector2 Point((int, int) cell) => new(Left + cell.Item1 * GridStep, Bottom + cell.Item2 * GridStep);
}
