/*
 * Plays stages headless through StageVerifier and StageProof and judges the StageProofResult that
 * comes back: whether it cleared, the outcome state, and a fault text when there is one. Two
 * sweeps cover the shipped stages, one with full solutions and one with shortened drawings as a
 * control. Both gather their failures before asserting, so a single run names each bad stage. The
 * remaining tests use built stages or raw JSON to pin how missing, undrawable or unreadable
 * solutions are refused.
 */
using System.Numerics;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Stages;

/// <summary>Every shipped stage is played headless with its reference solution through the real camera and physics.</summary>
/// <remarks>The proofs run side by side, each stage in a world of its own on a thread of its own.</remarks>
public class StageProofTests
{
    private static readonly int Threads = Environment.ProcessorCount;

    [Fact]
    public void Every_shipped_stage_clears_with_its_reference_solution()
    {
        var results = StageVerifier.VerifyAll(Threads);

        // Without this floor, an empty stage list would leave nothing to fail and the test would
        // pass.
        Assert.True(results.Length >= 20, $"only {results.Length} stages ship");
        var failed = results.Where(r => !r.cleared).Select(r => $"{r.stage}: {r.fault ?? r.outcome.ToString()} ({r.progress})").ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    [Fact]
    public void The_first_stretch_of_each_solution_drawing_sets_off_a_chain_that_fails()
    {
        var results = new StageProofResult[StageTexts.All.Length];
        // Each pass writes only its own slot, so the threads need no lock and the results keep
        // stage order.
        Parallel.For(0, results.Length, new ParallelOptions { MaxDegreeOfParallelism = Threads }, i =>
        {
            var stage = StageTexts.All[i];
            results[i] = StageProof.Play(stage, StageSolutions.Find(stage.name)!.Stubs(0.3f));
        });

        // Not clearing is not enough here: a refused drawing doesn't clear either, so the run must
        // end in FAILED with no fault.
        var wrong = results.Where(r => r.fault != null || r.outcome != GAMESTATE.FAILED).Select(r => $"{r.stage}: {r.fault ?? r.outcome.ToString()}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void A_stage_without_a_solution_fails_its_proof()
    {
        var result = StageVerifier.Verify(StageBuilder.Basic().Text("99.json"));

        Assert.False(result.cleared);
        Assert.Contains("'99.json' has no reference solution", result.fault);
    }

    /// <summary>
    /// Points between the corners are checked too: the first path is blocked at z = -0.05, between
    /// -1.5 and 1.3, and the second leaves the floor at x = 1.61, between 0.8 and 2.
    /// </summary>
    public static TheoryData<string, Vector2[], string> BadSolutions => new()
    {
        { "through the trunk", [new(0f, -1.5f), new(0f, 1.3f)], "at (0.000, -0.050) is blocked by a prop" },
        { "past the floor's edge", [new(0f, -1.5f), new(0.8f, -1.5f), new(2f, -1.5f)], "at (1.610, -1.500) is off the floor" },
        { "away from the pad", [new(0.6f, -1.5f), new(0.6f, 1.3f)], "at (0.600, -1.500) begins off the start pad" },
    };

    [Theory]
    [MemberData(nameof(BadSolutions))]
    public void A_solution_that_cannot_be_drawn_is_refused_before_play_naming_the_stage_and_the_first_bad_point(string why, Vector2[] path, string expected)
    {
        var stage = StageBuilder.Basic().Add(OBJ_TYPE.Tree1, 0f, 0f).Text("98.json");

        var result = StageProof.Play(stage, new StageSolution("98.json", [path]));

        Assert.False(result.cleared, why);
        Assert.Equal($"Stage '98.json': drawing 1 of 1 {expected}", result.fault);
        // Still being on the title shows that the refusal came before play began.
        Assert.Equal(GAMESTATE.TITLE, result.outcome);
    }

    [Fact]
    public void The_solutions_ship_beside_the_stages_not_among_them()
    {
        var names = StageTexts.All.Select(s => s.name).ToList();

        // Names must run 01.json, 02.json and on in order, so a gap or a stray solution file in
        // the list breaks the match.
        Assert.Equal(Enumerable.Range(1, names.Count).Select(i => $"{i:00}.json"), names);
        Assert.All(names, n => Assert.NotNull(StageSolutions.Find(n)));
    }

    [Theory]
    [InlineData("not json", "is not readable")]
    [InlineData("{\"drawings\":[]}", "has no drawings")]
    [InlineData("{\"drawings\":[[[0,0]]]}", "drawing 1 of the solution of stage '07.json' needs two or more [x, z] points")]
    [InlineData("{\"drawings\":[[[0,0],[1,2,3]]]}", "needs two or more [x, z] points")]
    public void An_unreadable_solution_is_refused_with_the_reason(string json, string expected)
    {
        var e = Assert.Throws<FormatException>(() => StageSolution.Parse("07.json", json));

        Assert.Contains(expected, e.Message);
    }
}
