/*
 * Pins down how scene transforms combine a parent's pose with a child's, and how Euler angles in
 * degrees convert to quaternions and back. Results are compared by distance through Near, because
 * both paths go through float rotations that leave small errors.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;

namespace Domino.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_pose_when_reparented()
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("p");
        parent.transform.position = new Vector3(1, 0, 0);
        parent.transform.rotation = EulerAngles.ToQuaternion(0, 90, 0);
        var child = new SceneObject("c");
        child.transform.position = new Vector3(1, 0, 1);
        child.transform.SetParent(parent.transform);
        Near(new Vector3(1, 0, 1), child.transform.position);
        // The child sits one unit along world +z from the parent. A yaw of 90 turns the parent's
        // local x towards world -z, so that offset reads as -1 on local x.
        Near(new Vector3(-1, 0, 0), child.transform.localPosition);

        parent.transform.position = new Vector3(2, 0, 0);
        Near(new Vector3(2, 0, 1), child.transform.position);
        child.transform.SetParent(null);
        Near(new Vector3(2, 0, 1), child.transform.position);
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    public void Euler_yaw_and_pitch_turn_forward_the_left_handed_way(float x, float y, float z, float fx, float fy, float fz)
    {
        var q = EulerAngles.ToQuaternion(x, y, z);
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, q));
    }

    [Theory]
    [InlineData(0, 270, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 0, 0)]
    public void Euler_angles_round_trip_within_0_to_360(float x, float y, float z)
    {
        // A turn of (x, y, z) equals one of (180 - x, y + 180, z + 180), so the way back must
        // settle on one of the two. Each x here lies within 90 degrees of level, 350 counting as
        // -10.
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(x, y, z));
        Near(new Vector3(x, y, z), back, 1e-2f);
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 359.9999f));
    }

    [Fact]
    public void Negative_yaw_reads_back_as_a_positive_angle()
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(0, -90, 0));
        Assert.Equal(270f, back.Y, 2);
    }
}
