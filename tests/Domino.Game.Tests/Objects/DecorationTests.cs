/*
 * Plays a basic stage through the real game and measures two ornaments of its start object from
 * outside. Both tests find their component beneath the placed StartObj, let game time run, and
 * compare the turn or the line's points with the expected motion.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Objects;

/// <summary>The start pad's motions for show: a star turning and a ring that breathes.</summary>
public class DecorationTests
{
    [Fact]
    public void The_star_on_the_start_pad_turns_thirty_degrees_a_second_about_the_vertical()
    {
        using var game = PlacedObjects.Build(StageBuilder.Basic());
        var star = game.Placed<StartObj>().GetComponentsInChildrenOf<ConstantRotation>().Single().transform;
        var before = star.forward;

        game.RunSeconds(1f);

        // The clamp keeps a dot product that rounding pushed past 1 from turning Acos into NaN.
        // The angle carries no sign, so a turn either way round would pass.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(before, star.forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(30f, turned, 0.5f);
        Assert.True(star.up.Y > 0.9999f);
    }

    [Fact]
    public void The_ring_round_the_start_is_closed_and_keeps_within_five_percent_of_its_radius_as_it_breathes()
    {
        using var game = PlacedObjects.Build(StageBuilder.Basic());
        var ring = game.Placed<StartObj>().GetComponentsInChildrenOf<CircleLineAnimator>().Single();
        var line = ring.sceneObject.GetComponent<LineRenderer>()!;
        // Both extremes gather over the points of 240 frames. A swing from 0.97 to 1.03 of the
        // radius, for example, spans 6% and passes the last check, while a still ring spans 0.
        float least = float.MaxValue, most = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            game.Step();
            var points = line.positions;
            Assert.Equal(CircleLineAnimator.PointCount, points.Length);
            Assert.True(Vector3.Distance(points[0], points[^1]) < 1e-5f, "the ring is open");
            for (int i = 0; i < points.Length; i++)
            {
                float r = Vector2.Distance(new Vector2(points[i].X, points[i].Z), new Vector2(ring.transform.position.X, ring.transform.position.Z));
                least = MathF.Min(least, r);
                most = MathF.Max(most, r);
            }
        }

        Assert.InRange(least, 0.95f * ring._radius - 1e-4f, ring._radius);
        Assert.InRange(most, ring._radius, 1.05f * ring._radius + 1e-4f);
        Assert.True(most - least > 0.05f * ring._radius, "the ring does not breathe");
    }
}
