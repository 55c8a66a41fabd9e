/*
 * Checks that a kinematic body shoves a free box aside while a tween carries it, and that move
 * targets with NaN or infinite parts have no effect.
 */
using System.Numerics;
using Domino.Engine.Physics;
using Domino.Engine.Tweens;

namespace Domino.Engine.Tests.Physics;

public class BodyTweenTests
{
    [Fact]
    public void A_kinematic_body_tweened_through_a_box_pushes_it_and_ends_at_the_tween_end()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var pusher = scene.Box(new Vector3(-0.4f, 0.05f, 0f), new Vector3(0.1f));
        pusher.isKinematic = true;
        var box = scene.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f));
        scene.Run(0.5f);

        pusher.DoMove(new Vector3(0.3f, 0.05f, 0f), 1f).SetEase(Ease.Linear);
        // Running 1.2 seconds outlasts the one second tween, so the end position is final.
        scene.Run(1.2f);

        Assert.Equal(new Vector3(0.3f, 0.05f, 0f), pusher.position, new Vector3Comparer(0.002f));
        // With the pusher's centre at 0.3 and both boxes 0.1 wide, touching faces put the box's
        // centre at 0.4. A box that was passed through would still be near 0.
        Assert.True(box.position.X > 0.34f, $"the box was passed through: {box.position}");
    }

    [Fact]
    public void A_move_to_a_point_that_is_not_finite_leaves_the_body_where_it_is()
    {
        var scene = new PhysicsScene();
        var body = scene.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f));
        body.isKinematic = true;
        scene.host.Step();

        body.MovePosition(new Vector3(float.NaN, 0f, 0f));
        body.MovePosition(new Vector3(0f, float.PositiveInfinity, 0f));
        body.MoveRotation(new Quaternion(float.NaN, 0f, 0f, 1f));
        scene.host.Step(3);

        Assert.Equal(new Vector3(0f, 0.05f, 0f), body.position);
        Assert.Equal(Quaternion.Identity, body.rotation);
    }
}
