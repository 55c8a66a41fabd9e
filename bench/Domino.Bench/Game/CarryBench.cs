/*
 * Finds out which drawn shapes a falling chain gets through. Run lists corners, arcs and gaps as
 * polylines, and Play runs each in a fresh game: it builds a stage with a goal beyond the line,
 * drags the finger along the points, records the dominoes as placed and lets the chain run.
 * LargestTurn and LargestGap work on that record, not on the line that was asked for, and Report
 * prints both beside the outcome. Points are Vector2 values whose Y is the world's Z.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Game;

namespace Domino.Bench;

/// <summary>What the chain carries: corners and arcs of a drawn line, and gaps between two drawings, each drawn through the real
/// recorder and run by the real physics into a goal just past the line's end.</summary>
/// <remarks>The turn printed is the largest between neighbouring dominoes as they were placed, the figure the drawn line's warning reads.</remarks>
public static class CarryBench
{
    private static readonly Vector2 Start = new(0f, -1.5f);
    private static readonly Vector2 Bend = new(0f, -0.3f);
    private const float PixelsPerFrame = 12f;

    public static void Run()
    {
        Console.WriteLine("carry: one drawing from the start pad, straight to (0, -0.3), then bent; cleared when the chain reaches a goal 0.15 past the end");
        // A corner falls on the recorder's spacing in different ways: the same corners drawn a third of a spacing further on.
        foreach (float shift in new[] { 0f, 0.022f })
        {
            Console.WriteLine($"  corners (turn drawn at one point, {shift:F3} further on):");
            // Moves the corner along the first leg, from -0.3 to -0.278 for a shift of 0.022, so
            // that it falls elsewhere between two dominoes.
            var bend = Bend + new Vector2(0f, shift);
            foreach (float degrees in new[] { 30f, 60f, 70f, 74f, 78f, 80f, 82f, 86f, 88f, 90f, 100f, 120f })
                Report($"    {degrees,4:F0}°", Play([Start, bend, bend + Direction(degrees) * 1.1f]));
        }
        Console.WriteLine("  arcs (a quarter turn of the given radius):");
        foreach (float radius in new[] { 0.3f, 0.2f, 0.15f, 0.12f, 0.1f, 0.09f, 0.08f, 0.06f })
            Report($"    r {radius:F2}", Play(Arc(radius)));
        Console.WriteLine("  gaps (a second drawing straight on after the first; the gap from the last domino's centre to the next):");
        // The label is the gap between the drawn lines; the gap printed after it is measured
        // between placed dominoes and can differ.
        foreach (float gap in new[] { 0.1f, 0.16f, 0.18f, 0.185f, 0.19f, 0.195f, 0.2f, 0.22f })
            Report($"    {gap:F3}", Play([Start, Bend], [Bend + new Vector2(0f, gap), new Vector2(0f, 1f)]));
    }

    private static void Report(string label, Outcome outcome) =>
        Console.WriteLine($"{label}: {(outcome.cleared ? "carries" : "stops  ")}  largest turn {outcome.largestTurn,5:F1}°, over two pieces {outcome.turnOverTwo,5:F1}°  gap {outcome.largestGap:F3}  {outcome.dominoes} dominoes");

    /// <summary>
    /// Degrees are counted from straight on towards +X: 0 gives (0, 1) and 90 gives (1, 0).
    /// </summary>
    private static Vector2 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    private static Vector2[] Arc(float radius)
    {
        var points = new List<Vector2> { Start, Bend };
        var centre = Bend + new Vector2(radius, 0f);
        // Starts at 1 because step 0 would repeat Bend. Each step turns 3.75°, so 24 make the
        // quarter: radius 0.2 ends at (0.2, -0.1), heading along +X like the straight piece added
        // after it.
        for (int i = 1; i <= 24; i++)
        {
            float a = MathF.PI - i / 24f * MathF.PI / 2f;
            points.Add(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        points.Add(points[^1] + new Vector2(1f, 0f));
        return points.ToArray();
    }

    private sealed record Outcome(bool cleared, float largestTurn, float turnOverTwo, float largestGap, int dominoes);

    private static Outcome Play(params Vector2[][] drawings)
    {
        var last = drawings[^1];
        // The last drawing needs two distinct final points to give a heading. A 90° corner without
        // shift ends at (1.1, -0.3), which puts the goal at (1.25, -0.3).
        var heading = Vector2.Normalize(last[^1] - last[^2]);
        var goal = last[^1] + heading * 0.15f;
        var stage = new BenchStage().Add(OBJ_TYPE.START_POS, Start.X, Start.Y - 0.1f).Add(OBJ_TYPE.GOAL_OBJ, goal.X, goal.Y).Drawings(drawings.Length).Text("carry.json");
        using var game = new BenchGame([stage]);
        game.Host.World.Physics.multithreaded = false;
        GameManager.setGameState(GameManager.GAMESTATE.PLAY);
        for (int i = 0; i < drawings.Length; i++)
        {
            if (i > 0) game.Host.RunSeconds(1f);
            ScreenDrag.Drag(game.Host, drawings[i], PixelsPerFrame);
        }
        // As placed, before the chain moves them.
        var drawn = new List<List<Domino.Game.Domino>>();
        game.Loader.placement.collectDrawnDominoes(drawn);
        // The ToList calls copy positions and headings now; a lazy query would read the pieces
        // after they had fallen. Dropping the height before normalizing leaves only the heading.
        var placed = drawn
            .Select(d => d.Select(p => (position: Flat(p.transform.position), forward: Vector3.Normalize(Flat(p.transform.forward)))).ToList()).ToList();
        // The return value is not needed: after 60 s without an end the state is still PLAY, which
        // counts as not cleared.
        game.Host.RunUntil(() => GameManager.state != GameManager.GAMESTATE.PLAY, 60f);
        return new Outcome(GameManager.state == GameManager.GAMESTATE.CLEARED, LargestTurn(placed), LargestTurn(placed, 2), LargestGap(placed), placed.Sum(d => d.Count));
    }

    /// <summary>The largest turn between pieces <paramref name="apart"/> places apart along a drawing.</summary>
    private static float LargestTurn(List<List<(Vector3 position, Vector3 forward)>> drawings, int apart = 1)
    {
        // Pairs are taken within one drawing, and one with too few pieces adds nothing. Headings
        // of 0°, 45° and 90° give 45 for neighbours and 90 for two apart. The clamp matters
        // because rounding can push the dot product past 1, where Acos returns NaN.
        float largest = 0f;
        foreach (var pieces in drawings)
            for (int i = apart; i < pieces.Count; i++)
                largest = MathF.Max(largest, MathF.Acos(Math.Clamp(Vector3.Dot(pieces[i - apart].forward, pieces[i].forward), -1f, 1f)) * 180f / MathF.PI);
        return largest;
    }

    /// <summary>
    /// Measures from the last piece of one drawing to the first of the next. A single drawing gives
    /// 0, as for the corners and arcs, and a pair with an empty drawing is skipped.
    /// </summary>
    private static float LargestGap(List<List<(Vector3 position, Vector3 forward)>> drawings)
    {
        float largest = 0f;
        for (int i = 1; i < drawings.Count; i++)
            if (drawings[i - 1].Count > 0 && drawings[i].Count > 0)
                largest = MathF.Max(largest, Vector3.Distance(drawings[i - 1][^1].position, drawings[i][0].position));
        return largest;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
