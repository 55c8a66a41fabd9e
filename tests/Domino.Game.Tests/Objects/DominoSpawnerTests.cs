/*
 * Runs a DominoSpawner in a bare headless world, without a stage, and checks the copies it leaves
 * as its children. Lay fills the spawner's fields before the first host step, and the tests read
 * the returned transforms in child order, which is also the order along the curve.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Game.Content;

namespace Domino.Game.Tests.Objects;

public class DominoSpawnerTests
{
    /// <summary>
    /// The enum's number is the index here, so the catalogue's order has to follow OBJ_TYPE.
    /// </summary>
    private static readonly ObjectPrototype RedDomino = PrototypeCatalogue.All()[(int)OBJ_TYPE.RedDomino];

    /// <summary>A spawner over a straight curve from x 0 to x 1, started by a frame of its own world.</summary>
    private static List<Transform> Lay(int iteration, float threshold)
    {
        var host = new HeadlessHost();
        var spawner = new SceneObject("Spawner").AddComponent<DominoSpawner>();
        spawner._splinePoints = [Vector3.Zero, new(0.3f, 0f, 0f), new(0.7f, 0f, 0f), new(1f, 0f, 0f)];
        spawner._iteration = iteration;
        spawner._threshold = threshold;
        spawner._domino = RedDomino;
        host.Step();
        return spawner.transform.children.ToList();
    }

    [Fact]
    public void Copies_stand_along_the_curve_at_least_the_threshold_apart_facing_along_it_and_none_at_its_end()
    {
        var row = Lay(iteration: 50, threshold: 0.1f);

        // The first copy stands at 0, so with gaps of at least 0.1 an eleventh would stand at 1 or
        // beyond, past the 0.95 allowed below.
        Assert.InRange(row.Count, 8, 10);
        Assert.Equal(Vector3.Zero with { Y = DominoSpawner.DominoHeight }, row[0].position);
        for (int i = 0; i < row.Count; i++)
        {
            Assert.Equal(DominoSpawner.DominoHeight, row[i].position.Y);
            Assert.True(Vector3.Dot(row[i].forward, Vector3.UnitX) > 0.9999f, $"copy {i} faces {row[i].forward}");
            if (i > 0) Assert.InRange(row[i].position.X - row[i - 1].position.X, 0.1f, 0.1f + 0.04f);
        }
        Assert.True(row[^1].position.X < 0.95f, "a copy stands at the curve's end");
    }

    [Theory]
    [InlineData(50, 49)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void With_no_threshold_every_pass_lays_a_copy_and_the_loop_makes_one_pass_fewer_than_its_iterations(int iteration, int copies)
    {
        var row = Lay(iteration, threshold: 0f);

        Assert.Equal(copies, row.Count);
        // A facing worked out from a zero direction would show up here as NaN or as a length other
        // than 1. Rows without copies pass trivially.
        Assert.All(row, t => Assert.True(float.IsFinite(t.rotation.LengthSquared()) && MathF.Abs(t.rotation.Length() - 1f) < 1e-4f));
    }
}
