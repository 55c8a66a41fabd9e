/*
 * Checks the transform tweens for moving, scaling, turning and punching, in world and local space.
 * Each test uses a child under a parent shifted by 10 along x, so mixing up the two spaces gives a
 * wrong number. The headless host advances time, and the Near helpers compare the results with a
 * tolerance because floats accumulate rounding. Several tests run two tweens on one target to show
 * that neither overwrites the other.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Tweens;

namespace Domino.Engine.Tests.Tweens;

public class TransformTweenTests
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _parent = new("parent");
    private readonly SceneObject _obj = new("obj");

    public TransformTweenTests()
    {
        // With worldPositionStays false the child keeps its local position of zero and lands at
        // world (10, 0, 0).
        _parent.transform.localPosition = new Vector3(10, 0, 0);
        _obj.transform.SetParent(_parent.transform, worldPositionStays: false);
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negation are the same rotation, so the sign of the dot product is
    /// dropped. The limit allows about half a degree of difference.
    /// </summary>
    private static void Near(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_and_local_moves_and_scale_reach_their_ends()
    {
        // World x 11 under a parent at 10 is local x 1, which the second check confirms.
        _obj.transform.DoMove(new Vector3(11, 2, 0), 0.5f);
        _obj.transform.DoScale(3f, 0.5f);
        _host.RunSeconds(0.5f);
        Near(new Vector3(11, 2, 0), _obj.transform.position);
        Near(new Vector3(1, 2, 0), _obj.transform.localPosition);
        Near(new Vector3(3), _obj.transform.localScale);

        _obj.transform.DoLocalMove(new Vector3(0, 0, 1), 0.5f);
        _host.RunSeconds(0.5f);
        Near(new Vector3(10, 0, 1), _obj.transform.position);
    }

    [Fact]
    public void Move_y_changes_only_the_height_so_a_sideways_move_can_run_beside_it()
    {
        _obj.transform.position = new Vector3(10, -0.5f, 0);
        // The height goes from -0.5 to 0.1 while x goes from 10 to 11. If the height tween wrote
        // back a whole stored position, the sideways move would be lost.
        _obj.transform.DoMoveY(0.1f, 0.5f);
        _obj.transform.DoBlendableMoveBy(new Vector3(1, 0, 0), 0.5f);
        _host.RunSeconds(0.5f);
        Near(new Vector3(11, 0.1f, 0), _obj.transform.position);
    }

    [Fact]
    public void Rotation_takes_the_shortest_way()
    {
        _obj.transform.localRotation = EulerAngles.ToQuaternion(0, 10, 0);
        // From 10 to 350 degrees the short way is 20 degrees down through 0, not 340 up; halfway
        // is therefore 0 and the end is -10.
        _obj.transform.DoLocalRotate(new Vector3(0, 350, 0), 1f).SetEase(Ease.Linear);
        _host.RunSeconds(0.5f);
        Near(EulerAngles.ToQuaternion(0, 0, 0), _obj.transform.localRotation);
        _host.RunSeconds(0.5f);
        Near(EulerAngles.ToQuaternion(0, -10, 0), _obj.transform.localRotation);

        // Turning the parent makes world and local rotation differ, so the target is met only if
        // the tween works in world space.
        _parent.transform.rotation = EulerAngles.ToQuaternion(0, 90, 0);
        _obj.transform.DoRotate(new Vector3(0, 0, 90), 0.3f).SetEase(Ease.OutBack);
        _host.RunSeconds(0.3f);
        Near(EulerAngles.ToQuaternion(0, 0, 90), _obj.transform.rotation);
    }

    [Fact]
    public void Blendable_moves_on_one_target_add_up()
    {
        var start = _obj.transform.position;
        // The second move starts halfway through the first, and both are over at 1.5 s. Each adds
        // just its own change, so 1 and 2 sum to 3 whatever their eases.
        _obj.transform.DoBlendableMoveBy(new Vector3(0, 0, 1), 1f).SetEase(Ease.OutSine);
        _host.RunSeconds(0.5f);
        _obj.transform.DoBlendableMoveBy(new Vector3(0, 0, 2), 1f).SetEase(Ease.InCubic);
        _host.RunSeconds(1f);
        Near(start + new Vector3(0, 0, 3), _obj.transform.position);
    }

    [Fact]
    public void An_incremental_blendable_turn_keeps_turning_and_adds_to_other_turns()
    {
        // Sails on a mill facing 30 degrees: -160 degrees a second about their own z, forever, plus a one-off nudge.
        var facing = EulerAngles.ToQuaternion(0, 30, 0);
        _obj.transform.localRotation = facing;
        var spin = _obj.transform.DoBlendableLocalRotateBy(new Vector3(0, 0, -160), 1f).SetLoops(-1, LoopType.Incremental);
        _obj.transform.DoBlendableLocalRotateBy(new Vector3(0, 0, 60), 1f).SetEase(Ease.OutBack);

        _host.RunSeconds(0.5f);
        var halfway = _obj.transform.localRotation;
        _host.RunSeconds(2.5f);
        // Three loops of -160 make -480, and the nudge ended at +60 after its first second. Having
        // facing on the left of the product makes the turn happen about the object's own z axis.
        Near(facing * EulerAngles.ToQuaternion(0, 0, -480 + 60), _obj.transform.localRotation);
        Assert.True(spin.isActive);
        // The default ease shapes each loop: out-quad is 0.75 of the way at half time.
        Near(facing * EulerAngles.ToQuaternion(0, 0, -120 + 60 * EaseFunctions.Evaluate(Ease.OutBack, 0.5f)), halfway);
    }

    [Fact]
    public void Punches_swing_away_and_return_to_the_start()
    {
        var startRotation = EulerAngles.ToQuaternion(0, 45, 0);
        _obj.transform.localRotation = startRotation;
        _obj.transform.localScale = new Vector3(2);
        // The scale punch lasts 0.12 s and so ends well within this one, which lets a single loop
        // on the rotation cover both.
        var rotationPunch = _obj.transform.DoPunchRotation(new Vector3(8, 0, 8), 1f, vibrato: 6, elasticity: 1f).SetEase(Ease.InCubic);
        _obj.transform.DoPunchScale(new Vector3(0.1f), 0.12f, vibrato: 4).SetEase(Ease.OutCubic);

        float largestScale = 0f, largestAngle = 0f;
        while (rotationPunch.isActive)
        {
            _host.Step();
            largestScale = MathF.Max(largestScale, _obj.transform.localScale.X);
            // Rounding can push the dot product just above 1, where Acos returns NaN, so it is
            // capped.
            float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(startRotation, _obj.transform.localRotation)));
            largestAngle = MathF.Max(largestAngle, 2f * MathF.Acos(dot) * 180f / MathF.PI);
        }
        // The lower bounds prove that something moved. The upper ones are the full punch: 2 + 0.1
        // for the scale, and about 11.3 degrees for 8 about x combined with 8 about z.
        Assert.InRange(largestScale, 2.02f, 2.1f);
        Assert.InRange(largestAngle, 3f, 11.4f);
        Near(startRotation, _obj.transform.localRotation);
        Near(new Vector3(2), _obj.transform.localScale, 1e-5f);
    }
}
