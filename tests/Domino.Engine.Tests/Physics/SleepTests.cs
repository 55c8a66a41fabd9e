/*
 * Checks when a body sleeps, what wakes it, and which call wins when several changes land in one
 * frame. The tests put a body to sleep, run the scene to show that it stays so, then disturb it
 * and look at its sleep flag and position. A sleeping body is expected to keep its place even in
 * mid-air, yet still to react to a hit. Sleep must come after the other changes of a frame, since
 * it is the last call that is meant to hold.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Engine.Tests.Physics;

public class SleepTests
{
    public static TheoryData<string> Wakers => new() { "hit by a moving box", "pushed by game code", "given a velocity", "woken" };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void A_sleeping_body_wakes_and_moves(string waker)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var sleeper = scene.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f));
        sleeper.Sleep();
        Assert.True(sleeper.IsSleeping(), "asleep as soon as asked");
        scene.Run(0.5f);
        Assert.True(sleeper.IsSleeping());

        switch (waker)
        {
            case "hit by a moving box":
                // The faces are 0.3 apart and the bullet moves at 3 units/s, so it arrives after
                // about 0.1 s, well within the second that follows.
                var bullet = scene.Box(new Vector3(-0.4f, 0.05f, 0f), new Vector3(0.1f));
                bullet.velocity = new Vector3(3f, 0f, 0f);
                break;
            case "pushed by game code":
                sleeper.AddForce(new Vector3(2f, 0f, 0f), ForceMode.VelocityChange);
                break;
            case "given a velocity":
                sleeper.velocity = new Vector3(2f, 0f, 0f);
                break;
            default:
                sleeper.WakeUp();
                // An acceleration acts over one step, so dividing by the step length gives the
                // same 2 units/s as the other cases.
                sleeper.AddForce(new Vector3(2f, 0f, 0f) / Clock.FixedDeltaTime, ForceMode.Acceleration);
                break;
        }
        // A direct call must wake the body at once. The hit is exempt because the bullet has to
        // travel through some steps before it touches.
        Assert.False(sleeper.IsSleeping() && waker != "hit by a moving box");
        scene.Run(1f);

        Assert.True(sleeper.position.X > 0.1f, $"{waker}: still at {sleeper.position}");
    }

    [Fact]
    public void Sleep_stops_a_moving_body_where_it_is()
    {
        var scene = new PhysicsScene();
        // There is no floor, so the body is falling when it is told to sleep, and only sleep can
        // hold it in the air.
        var rb = scene.Box(new Vector3(0f, 1f, 0f), new Vector3(0.1f));
        scene.Run(0.2f);
        rb.Sleep();
        var at = rb.position;

        scene.Run(1f);

        Assert.Equal(at, rb.position);
        Assert.Equal(Vector3.Zero, rb.velocity);
        Assert.True(rb.IsSleeping());
    }

    [Fact]
    public void A_teleported_body_told_to_sleep_stays_asleep_at_its_new_place()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var rb = scene.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f));
        scene.Run(0.5f);

        // The new place is 0.25 above resting height. If the teleport woke the body after Sleep
        // was called, it would drop and the position check would fail.
        rb.position = new Vector3(1f, 0.3f, 0f);
        rb.Sleep();
        scene.Run(1f);

        Assert.Equal(new Vector3(1f, 0.3f, 0f), rb.position, new Vector3Comparer(1e-5f));
        Assert.True(rb.IsSleeping());
    }

    public static TheoryData<string> SameFrameChanges => new() { "moved", "made dynamic", "collider switched on", "all three" };

    /// <summary>A pooled piece is placed like this: moved, made dynamic, collider on, then told to sleep.</summary>
    [Theory]
    [MemberData(nameof(SameFrameChanges))]
    public void Sleep_after_other_changes_in_the_same_frame_wins(string change)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var rb = scene.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f));
        var collider = rb.sceneObject.GetComponent<BoxCollider>()!;
        bool all = change == "all three";
        // Each case first puts the body in the opposite state, kinematic or with its collider off,
        // so that the later assignment is a real change.
        rb.isKinematic = all || change == "made dynamic";
        collider.enabled = !(all || change == "collider switched on");
        rb.Sleep();
        scene.Run(0.2f);

        if (all || change == "moved") rb.position = new Vector3(1f, 0.05f, 0f);
        if (all || change == "made dynamic") rb.isKinematic = false;
        if (all || change == "collider switched on") collider.enabled = true;
        // Has to come last: the changes above may wake the body, and this call must override them
        // before the step.
        rb.Sleep();
        scene.host.Step();

        Assert.True(rb.IsSleeping(), $"{change}: awake after the step");
        // Counts awake bodies in the whole world, and so also catches one that reports sleeping
        // while the simulation still moves it.
        Assert.Equal(0, scene.physics.awakeBodyCount);

        // The body must also have stayed solid and wakeable. A collider or motion type that was
        // not switched properly would let the bullet pass or leave the body unmoved.
        var bullet = scene.Box(rb.position + new Vector3(-0.4f, 0f, 0f), new Vector3(0.1f));
        bullet.velocity = new Vector3(3f, 0f, 0f);
        var at = rb.position;
        scene.Run(1f);
        Assert.True(rb.position.X > at.X + 0.05f, $"{change}: not woken by the hit, at {rb.position}");
    }
}
