/*
 * Checks how a kinematic body takes its orders: it pushes what a tween drives it through, it obeys
 * the later of a move and a direct placing, and it ignores targets that are not finite.
 */
using System.Numerics;
using Domino.Engine.Physics;
using Domino.Engine.Tweens;

namespace Domino.Engine.Tests.Physics;

public class KinematicMoveTests
{
    [Fact]
    public void A_kinematic_body_tweened_through_a_box_pushes_it_and_ends_at_the_tween_end()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var pusher = scene.Box(new Vector3(-0.4f, 0.05f, 0f), new Vector3(0.1f));
        pusher.isKinematic = true;
        var box = scene.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f));
        // Both boxes settle for half a second before the tween starts.
        scene.Run(0.5f);

        pusher.DoMove(new Vector3(0.3f, 0.05f, 0f), 1f).SetEase(Ease.Linear);
        scene.Run(1.2f);

        Assert.Equal(new Vector3(0.3f, 0.05f, 0f), pusher.position, new Vector3Comparer(0.002f));
        // The box is shoved ahead from 0 to about 0.4, one box width beyond the pusher. The lower
        // bound leaves some slack.
        Assert.True(box.position.X > 0.34f, $"the box was passed through: {box.position}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_a_move_and_a_placing_before_the_same_step_the_later_one_counts(bool placedLast)
    {
        var scene = new PhysicsScene();
        var body = scene.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f));
        body.isKinematic = true;
        scene.host.Step();
        var moveTo = new Vector3(0.02f, 0.05f, 0f);
        var placeAt = new Vector3(1f, 0.05f, 1f);

        // Both branches give the same two orders, and just their sequence differs. The targets lie
        // more than a metre apart, so the final position shows which order won.
        if (placedLast)
        {
            body.MovePosition(moveTo);
            body.transform.position = placeAt;
        }
        else
        {
            body.transform.position = placeAt;
            body.MovePosition(moveTo);
        }
        scene.host.Step(2);

        Assert.Equal(placedLast ? placeAt : moveTo, body.position, new Vector3Comparer(1e-4f));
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
        // Several steps run so that a bad target kept for later would still show. The comparison
        // has no tolerance, because the body must not have moved at all.
        scene.host.Step(3);

        Assert.Equal(new Vector3(0f, 0.05f, 0f), body.position);
        Assert.Equal(Quaternion.Identity, body.rotation);
    }
}
