/*
 * Checks the ribbon builder on small hand-made lines, without opening a window. Build passes one
 * output slot per point and returns the left and right edges with the colours, which the tests
 * compare with values that follow from the line and the eye position.
 */
using System.Numerics;
using Domino.Engine.Raylib;
using Domino.Engine.Rendering;

namespace Domino.Game.Tests.Window;

/// <summary>Line renderers become ribbons that face the camera, coloured along their length.</summary>
public sealed class RibbonGeometryTests
{
    [Fact]
    public void A_line_on_the_floor_seen_from_above_spreads_across_the_floor_at_its_full_width()
    {
        Vector3[] points = [new(0, 0.1f, 0), new(1, 0.1f, 0), new(2, 0.1f, 0)];
        var (left, right, colors) = Build(points, width: 0.2f, eye: new Vector3(1, 5, 0), Gradient(Color.White, Color.Red));

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0.2f, Vector3.Distance(left[i], right[i]), 4);
            // The line runs along X and the eye is above it, so the width may only spread along Z.
            Assert.Equal(0f, (right[i] - left[i]).Y, 4);
            Assert.Equal(0f, (right[i] - left[i]).X, 4);
        }
        Assert.Equal(Color.White, colors[0]);
        Assert.Equal(1f, colors[2].r, 4);
        // Halfway from white to red, green has fallen from 1 to 0.5.
        Assert.Equal(0.5f, colors[1].g, 4);
    }

    [Fact]
    public void A_line_seen_from_its_side_turns_its_face_to_the_eye_and_survives_repeated_points()
    {
        // The repeated point makes a segment of zero length, which has no direction of its own.
        Vector3[] points = [new(0, 0, 0), new(0, 0, 0), new(1, 0, 0)];
        var (left, right, _) = Build(points, width: 0.1f, eye: new Vector3(0.5f, 0, -4), Gradient(Color.White, Color.White));

        for (int i = 0; i < 3; i++)
        {
            var across = right[i] - left[i];
            Assert.Equal(0.1f, across.Length(), 4);
            // Line and eye both lie at Y 0, so a ribbon facing the eye spreads along Y, here by at
            // least 0.09 of its 0.1 width.
            Assert.True(MathF.Abs(across.Y) > 0.09f, $"point {i} spreads along {across}, not up towards the eye's plane");
        }
    }

    [Fact]
    public void Each_point_is_told_how_far_along_the_line_it_lies_for_the_texture_laid_along_it()
    {
        Vector3[] points = [new(0, 0, 0), new(0, 0, 0), new(1, 0, 0), new(1, 0, 2)];
        var distances = new float[points.Length];
        RibbonGeometry.Build(points, 0.1f, new Vector3(0, 5, 0), Gradient(Color.White, Color.White),
            new Vector3[4], new Vector3[4], new Color[4], distances: distances);

        // Running sums of the segment lengths: 0, then 0 for the repeat, then 1, then 1 + 2 = 3.
        Assert.Equal([0f, 0f, 1f, 3f], distances);
    }

    private static Gradient Gradient(Color from, Color to) => new([new(from, 0f), new(to, 1f)], [new(1f, 0f), new(1f, 1f)]);

    private static (Vector3[] left, Vector3[] right, Color[] colors) Build(Vector3[] points, float width, Vector3 eye, Gradient gradient)
    {
        var left = new Vector3[points.Length];
        var right = new Vector3[points.Length];
        var colors = new Color[points.Length];
        RibbonGeometry.Build(points, width, eye, gradient, left, right, colors);
        return (left, right, colors);
    }
}
