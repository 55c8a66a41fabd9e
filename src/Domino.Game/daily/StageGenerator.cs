using System.Numerics;

namespace Domino.Game.Daily;

/// <summary>Lays out a stage of the shipped kind from a seed: a start near the player, one to three goals up the floor,
/// props set across the straight way so the chain must bend, maybe a moving block or a railway crossing, and the floor
/// framed by the environment's trees and scattered with its small things.</summary>
/// <remarks>Deterministic: one seed, one layout. Null when the seed's layout cannot be made (a goal out of reach).</remarks>
public static class StageGenerator
{
    /// <summary>The chain's corridor, kept free of every prop placed after the route was found.</summary>
    public const float Corridor = 0.14f;

    private const float GoalSpacing = 0.75f;
    private const float GoalLowest = -0.9f, GoalHighest = 1.7f;
    private const float TrackFromZ = 0.45f;
    private const float GatePostOffset = 0.3f, GateBeforeTrack = 0.29f;
    private const float TrainHalfBody = 0.32f, TrainRadius = 0.16f, TrainStandOff = 0.7f, TrainRun = 0.5f;
    private const int TrainRunThousandths = 1000, GateKey = 1;

    private static readonly PropKind SlidingBlock = new(OBJ_TYPE.HorizontalMoveObs, 0.3f, 0.1f, 0.1f, false);
    private static readonly PropKind PoppingBlock = PropKind.Round(OBJ_TYPE.PoppingObs, 0.13f, 0.13f, tall: false);
    private static readonly PropKind GatePost = PropKind.Round(OBJ_TYPE.CrossingGate, 0.08f, 0.08f, tall: false);

    public static GeneratedLayout? Generate(ulong seed)
    {
        var rng = new SeededRandom(seed);
        var kit = rng.Pick(EnvironmentKit.All);
        var layout = new StageLayout();
        var start = new Vector2(rng.Units(-1f, 1f), rng.Units(-1.85f, -1.65f));
        var goals = Goals(rng, start);
        if (goals == null) return null;
        layout.Add(OBJ_TYPE.START_POS, start);
        foreach (var goal in goals) layout.Add(OBJ_TYPE.GOAL_OBJ, goal);
        var waypoints = new List<Vector2> { start };
        waypoints.AddRange(goals);
        foreach (var point in waypoints) layout.KeepClear(Footprint.Sweep(point, point, 0.2f));

        float? trackZ = rng.Chance(40) ? Track(rng, layout, start, goals[0]) : null;
        for (int i = 1; i < waypoints.Count; i++) Obstruct(rng, kit, layout, waypoints[i - 1], waypoints[i]);
        var route = new RoutePlanner(layout, Corridor).Plan(waypoints);
        if (route == null) return null;
        if (trackZ is float z) Crossing(layout, route, z);
        for (int i = 1; i < route.Count; i++) layout.KeepClear(Footprint.Sweep(route[i - 1], route[i], Corridor));
        Frame(rng, kit, layout);
        int drawings = goals.Count == 1 ? 1 : rng.Between(1, goals.Count);
        return new GeneratedLayout(layout, kit, waypoints, drawings);
    }

    /// <summary>One to three goals, each in its own band up the floor, apart from the start and from each other.</summary>
    private static List<Vector2>? Goals(SeededRandom rng, Vector2 start)
    {
        int count = rng.Between(1, 10) switch { <= 5 => 1, <= 8 => 2, _ => 3 };
        float band = (GoalHighest - GoalLowest) / count;
        var goals = new List<Vector2>();
        for (int i = 0; i < count; i++)
        {
            // The last goal lies furthest up, so the chain climbs the floor.
            float low = count == 1 ? 0.6f : GoalLowest + band * i, high = GoalLowest + band * (i + 1);
            Vector2? found = null;
            for (int tries = 0; tries < 20 && found == null; tries++)
            {
                var at = new Vector2(rng.Units(-1.2f, 1.2f), rng.Units(low, high));
                if (Vector2.Distance(at, start) >= GoalSpacing * 1.5f && goals.TrueForAll(g => Vector2.Distance(g, at) >= GoalSpacing)) found = at;
            }
            if (found == null) return null;
            goals.Add(found.Value);
        }
        return goals;
    }

    /// <summary>A track across the floor between the start and the first goal; the train and its gate come once the route is known.</summary>
    private static float? Track(SeededRandom rng, StageLayout layout, Vector2 start, Vector2 firstGoal)
    {
        float low = start.Y + 0.7f, high = firstGoal.Y - TrackFromZ;
        if (high < low) return null;
        float z = rng.Units(low, high);
        for (int x = -1; x <= 1; x++) layout.Add(OBJ_TYPE.Track1, new Vector2(x, z));
        layout.KeepClear(Footprint.Sweep(new Vector2(-2f, z), new Vector2(2f, z), 0.2f));
        return z;
    }

    /// <summary>Props across the straight way from one waypoint to the next, a little to one side, so the chain must go round.</summary>
    private static void Obstruct(SeededRandom rng, EnvironmentKit kit, StageLayout layout, Vector2 from, Vector2 to)
    {
        float length = Vector2.Distance(from, to);
        if (length < 0.9f) return;
        var along = (to - from) / length;
        var across = new Vector2(-along.Y, along.X);
        int count = rng.Between(1, length > 2f ? 3 : 2);
        for (int i = 0; i < count; i++)
        {
            bool moving = i == 0 && rng.Chance(45);
            var kind = moving ? (rng.Chance(50) ? SlidingBlock : PoppingBlock) : rng.Pick(kit.blockers);
            var at = Thousandths.Snap(Vector2.Lerp(from, to, rng.Units(0.3f, 0.7f)) + across * rng.Units(-0.15f, 0.15f));
            int turn = kind.reach > 0f ? Across(along) : rng.Between(0, Footprint.Turns.Length - 1);
            var footprint = kind == SlidingBlock ? Slide(at, turn) : Footprint.Of(kind, at, turn);
            if (layout.Fits(footprint, kind.tall)) layout.Place(kind.type, at, Footprint.Turns[turn].degrees, footprint);
        }
    }

    /// <summary>A sliding block covers the whole stretch it slides over: 0.6 along its local -x and back.</summary>
    private static Footprint Slide(Vector2 at, int turn)
    {
        var (_, cos, sin) = Footprint.Turns[turn];
        var axis = new Vector2(cos, -sin);
        return Footprint.Sweep(at + axis * 0.15f, at - axis * 0.75f, SlidingBlock.radius);
    }

    /// <summary>The turn that lays a long prop's length most nearly across the way.</summary>
    private static int Across(Vector2 along)
    {
        int best = 0;
        float bestDot = float.MaxValue;
        for (int i = 0; i < Footprint.Turns.Length; i++)
        {
            var (_, cos, sin) = Footprint.Turns[i];
            float dot = Math.Abs(Vector2.Dot(new Vector2(cos, -sin), along));
            if (dot < bestDot) (best, bestDot) = (i, dot);
        }
        return best;
    }

    /// <summary>Where the route crosses the track once and squarely, a gate whose arm lies over it and a train that drives away from it.</summary>
    private static void Crossing(StageLayout layout, List<Vector2> route, float trackZ)
    {
        int crossings = 0;
        float crossX = 0f;
        for (int i = 1; i < route.Count; i++)
        {
            var a = route[i - 1];
            var b = route[i];
            if ((a.Y - trackZ) * (b.Y - trackZ) > 0f || a.Y == b.Y) continue;
            crossings++;
            crossX = a.X + (b.X - a.X) * (trackZ - a.Y) / (b.Y - a.Y);
        }
        if (crossings != 1) return;
        foreach (var p in route)
            if (Math.Abs(p.Y - trackZ) < 0.35f && Math.Abs(p.X - crossX) > 0.2f) return;
        float side = crossX > 0f ? -1f : 1f;
        float trainX = Thousandths.Snap(crossX + side * TrainStandOff), destination = Thousandths.Snap(trainX + side * TrainRun);
        if (Math.Abs(destination) > 1.1f) return;
        float near = Math.Min(trainX, destination) - TrainHalfBody, far = Math.Max(trainX, destination) + TrainHalfBody;
        var run = Footprint.Sweep(new Vector2(near, trackZ), new Vector2(far, trackZ), TrainRadius);
        if (!layout.ClearOfProps(run) || Geometry.DistanceToPath(new Vector2(side > 0f ? near : far, trackZ), route) < TrainRadius + Corridor) return;
        var post = Thousandths.Snap(new Vector2(crossX - side * GatePostOffset, trackZ - GateBeforeTrack));
        var postPrint = Footprint.Of(GatePost, post, 0);
        if (!layout.ClearOfProps(postPrint) || Geometry.DistanceToPath(post, route) < GatePost.blocking + Corridor) return;
        // The arm lies along the gate's -x when closed: a gate turned half round reaches over the route from its left.
        layout.Place(OBJ_TYPE.CrossingGate, post, side > 0f ? 180 : 0, postPrint, GateKey);
        layout.Place(OBJ_TYPE.Train0, new Vector2(trainX, trackZ), side > 0f ? 0 : 180, run,
            Thousandths.Nearest(destination), Thousandths.Nearest(trackZ), TrainRunThousandths, 0, GateKey);
    }

    /// <summary>The environment's trees and bushes along the floor's edges, a few among the open floor, and its small things scattered wherever there is room.</summary>
    private static void Frame(SeededRandom rng, EnvironmentKit kit, StageLayout layout)
    {
        Scatter(rng, layout, kit.framing, rng.Between(20, 28), () => rng.Between(0, 3) switch
        {
            0 => new Vector2(rng.Units(-1.5f, -1.05f), rng.Units(-2.3f, 2.3f)),
            1 => new Vector2(rng.Units(1.05f, 1.5f), rng.Units(-2.3f, 2.3f)),
            2 => new Vector2(rng.Units(-1.5f, 1.5f), rng.Units(1.9f, 2.3f)),
            _ => new Vector2(rng.Units(-1.5f, 1.5f), rng.Units(-2.3f, -1.95f)),
        });
        Scatter(rng, layout, kit.framing, rng.Between(3, 6), () => new Vector2(rng.Units(-1.1f, 1.1f), rng.Units(-1.9f, 1.9f)));
        Scatter(rng, layout, kit.scatter, rng.Between(12, 20), () => new Vector2(rng.Units(-1.45f, 1.45f), rng.Units(-2.3f, 2.3f)));
    }

    /// <summary>Up to <paramref name="count"/> props of the kinds at spots drawn from <paramref name="spot"/>, each where it fits.</summary>
    private static void Scatter(SeededRandom rng, StageLayout layout, PropKind[] kinds, int count, Func<Vector2> spot)
    {
        for (int tries = 0; tries < count * 8 && count > 0; tries++)
            if (layout.TryPlace(rng.Pick(kinds), spot(), rng.Between(0, Footprint.Turns.Length - 1))) count--;
    }
}
