using System.Numerics;

namespace Domino.Game.Tests.Stages;

/// <summary>The hardest stages clear with their reference drawings moved a little, as a player's hand would draw them.</summary>
/// <remarks>
/// A player never lays the line exactly where the reference does: the drawings are shifted across and along the
/// floor, and begun a little before the pad's middle, so the dominoes fall in other places on the same path.
/// The stages from 41 on were built to this; several earlier ones, whose turnstiles want the exact line, were not.
/// </remarks>
public class DrawingToleranceTests
{
    private const int FirstTolerantStage = 41;

    /// <summary>Shift of every point, and how far before its first point each drawing begins.</summary>
    private static readonly (Vector2 shift, float earlier)[] Hands =
    [
        (new(0.015f, 0f), 0f), (new(-0.015f, 0f), 0f), (new(0f, 0.015f), 0f), (new(0f, -0.015f), 0f), (Vector2.Zero, 0.04f),
    ];

    [Fact]
    public void Each_stage_from_41_clears_with_its_drawings_shifted_or_begun_a_little_early()
    {
        var stages = StageTexts.All.Where(s => int.Parse(s.name[..2]) >= FirstTolerantStage).ToArray();
        var runs = stages.SelectMany(s => Hands.Select(h => (stage: s, hand: h))).ToArray();
        var faults = new string?[runs.Length];
        Parallel.For(0, runs.Length, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            var (stage, hand) = runs[i];
            var solution = StageSolutions.Find(stage.name)!;
            var drawn = solution with { drawings = solution.drawings.Select(d => Drawn(d, hand.shift, hand.earlier)).ToList() };
            var result = StageProof.Play(stage, drawn);
            faults[i] = result.cleared ? null : $"{stage.name} shifted {hand.shift}, {hand.earlier} early: {result.fault ?? result.outcome.ToString()} ({result.progress})";
        });

        Assert.True(stages.Length >= 20, $"only {stages.Length} stages from {FirstTolerantStage} on");
        var failed = faults.Where(f => f != null).ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    private static Vector2[] Drawn(Vector2[] drawing, Vector2 shift, float earlier)
    {
        var points = drawing.Select(p => p + shift).ToList();
        if (earlier > 0f) points.Insert(0, points[0] - Vector2.Normalize(points[1] - points[0]) * earlier);
        return points.ToArray();
    }
}
