using System.Numerics;

namespace Domino.Game.Daily;

/// <summary>Finds drawings that clear a generated stage: routes planned at a few clearances from the props, each cut
/// into the stage's drawings and played through the same headless proof as the shipped stages' solutions.</summary>
/// <remarks>The tries are counted, not timed, so every machine reaches the same verdict on a seed.</remarks>
public static class StageSolver
{
    /// <summary>Clearances from the props tried in turn: the corridor the layout kept, then wider, then closer.</summary>
    public static readonly float[] Clearances = [StageGenerator.Corridor, 0.2f, 0.1f];

    /// <summary>The first candidate solution whose proof clears, with that proof; null when none does.</summary>
    /// <param name="proofs">counts each candidate played</param>
    public static (StageSolution solution, StageProofResult proof)? Solve(GeneratedLayout generated, TextResource stage, ref int proofs)
    {
        var tried = new HashSet<string>();
        foreach (float clearance in Clearances)
        {
            var planner = new RoutePlanner(generated.layout, clearance);
            var route = planner.Plan(generated.waypoints);
            if (route == null) continue;
            var drawings = DrawingSplit.Split(route, generated.waypoints.Skip(1).ToList(), generated.drawings, planner);
            if (drawings == null) continue;
            var solution = new StageSolution(stage.name, drawings.Select(Rounded).ToList());
            if (!tried.Add(SolutionText.Write(solution))) continue;
            proofs++;
            var proof = StageProof.Play(stage, solution);
            if (proof.cleared) return (solution, proof);
        }
        return null;
    }

    /// <summary>To the thousandths the solution file keeps, so the stored solution is the one proven.</summary>
    private static Vector2[] Rounded(Vector2[] drawing) => Array.ConvertAll(drawing, Thousandths.Snap);
}
