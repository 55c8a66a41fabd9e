/*
 * Runs StageSearch on fixed seeds and checks what it returns: a stage text and a solution that
 * clears it. The text is read back through StageText and the solution is replayed by StageProof,
 * so the checks do not rest on the search's own verdict. Other tests look at the layout, at
 * repeatability and at the solution's text form.
 */
using System.Numerics;
using Domino.Game.Content;
using Domino.Game.Daily;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Daily;

/// <summary>Stages generated from seeds, played headless through the real camera and physics like the shipped ones.</summary>
public class GeneratedStageTests
{
    /// <summary>Plain seeds and days' seeds; among them stages with one, two and three goals, trains and moving blocks.</summary>
    public static TheoryData<int> Seeds => new() { 1, 4, 7, 13, 42, 20261225, 20270101, 20270704 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_seed_gives_a_stage_valid_by_the_file_rules_that_its_solution_clears_and_no_drawing_does_not(int seed)
    {
        var found = StageSearch.Find(seed, "generated.json");

        Assert.NotNull(found);
        var stage = new StageSaver();
        Assert.True(StageText.TryRead("generated.json", found.stage.text, stage, out var fault, playable: true), fault);
        Assert.InRange(stage.dragCount, 1, 3);
        Assert.InRange(stage.data.Count(o => o.type == OBJ_TYPE.GOAL_OBJ), 1, 3);
        Assert.Equal(stage.dragCount, found.solution.drawings.Count);
        // Plays the stage anew instead of relying on the proof that the search returned with it.
        Assert.True(StageProof.Play(found.stage, found.solution).cleared, $"seed {seed}: the found solution no longer clears");

        // With no drawing at all the stage is neither won nor lost, so the outcome stays PLAY.
        // Shortened drawings use up the allowed count and end in FAILED, so the two cases differ.
        var none = StageProof.Play(found.stage, found.solution with { drawings = [] });
        Assert.False(none.cleared);
        Assert.Equal(GAMESTATE.PLAY, none.outcome);
        var stubs = StageProof.Play(found.stage, found.solution.Stubs(0.3f));
        Assert.Equal(GAMESTATE.FAILED, stubs.outcome);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_generated_stage_keeps_the_hand_made_stages_rules(int seed)
    {
        var found = StageSearch.Find(seed, "generated.json")!;
        var stage = new StageSaver();
        StageText.TryRead("generated.json", found.stage.text, stage, out _);

        // Track1 objects are left out, so the floor and spacing rules below do not apply to them.
        // The floor position holds world Z in its Y.
        var placed = stage.data.Where(o => o.type != OBJ_TYPE.Track1).Select(o => (o.type, at: Floor(o.position.ToVector3()))).ToList();
        Assert.All(placed, p => Assert.True(Math.Abs(p.at.X) < SceneSetup.HalfWidth && Math.Abs(p.at.Y) < SceneSetup.HalfDepth, $"{p.type} at {p.at} is off the floor"));
        // Starting j at i + 1 compares each pair once and no object with itself. Centres closer
        // than 0.1 count as one spot.
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
                Assert.True(Vector2.Distance(placed[i].at, placed[j].at) >= 0.1f, $"{placed[i].type} and {placed[j].type} stand on one spot at {placed[i].at}");
        var flow = placed.Where(p => p.type is OBJ_TYPE.START_POS or OBJ_TYPE.GOAL_OBJ).ToList();
        // A larger Z is further up the screen, so starts, goals and, below, the solution's points
        // must stay at or under the limit to remain clear of the title.
        Assert.All(flow, p => Assert.True(p.at.Y <= StageLayout.TitleAreaZ, $"{p.type} at {p.at} lies under the title"));
        Assert.All(found.solution.drawings.SelectMany(d => d), p => Assert.True(p.Y <= StageLayout.TitleAreaZ, $"the solution passes under the title at {p}"));
        Assert.All(found.solution.drawings, d => Assert.False(Geometry.CrossesItself(d), "a drawing crosses itself"));
    }

    [Fact]
    public void The_same_seed_gives_the_same_stage_and_solution_byte_for_byte_and_another_seed_another_stage()
    {
        var first = StageSearch.Find(20261225, "daily.json")!;
        var again = StageSearch.Find(20261225, "daily.json")!;
        var other = StageSearch.Find(20261226, "daily.json")!;

        Assert.Equal(first.stage.text, again.stage.text);
        Assert.Equal(SolutionText.Write(first.solution), SolutionText.Write(again.solution));
        // Comparing the attempt number and domino count too shows that the search took the same
        // path, not only that it ended at the same stage.
        Assert.Equal((first.attempt, first.proof.dominoes), (again.attempt, again.proof.dominoes));
        Assert.NotEqual(first.stage.text, other.stage.text);
    }

    [Fact]
    public void A_written_solution_reads_back_as_the_drawings_it_was_written_from()
    {
        var found = StageSearch.Find(7, "generated.json")!;

        var read = StageSolution.Parse("generated.json", SolutionText.Write(found.solution));

        // The points are compared exactly, without a tolerance, so the text form must keep enough
        // digits to restore each float.
        Assert.Equal(found.solution.drawings.Select(d => d.ToList()), read.drawings.Select(d => d.ToList()));
    }

    private static Vector2 Floor(Vector3 p) => new(p.X, p.Z);
}
