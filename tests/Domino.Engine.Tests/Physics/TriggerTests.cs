/*
 * Checks which trigger entries are reported, to whom and how often, by adding a Recorder to the
 * objects involved and reading its lists after a run. Two tests drop a body that carries a trigger
 * below it onto the floor. The third sends three spheres towards a fixed gate, of which one should
 * be reported. Asserting a single entry covers both a missing report and a repeated one.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A falling body with a trigger child below it, like a domino's fall detector.</summary>
    private static (RigidBody body, BoxCollider detector, Recorder ear) Faller(PhysicsScene scene, Vector3 at)
    {
        var rb = scene.Box(at, new Vector3(0.1f));
        var detector = new SceneObject("detector");
        // With false the child does not keep its world place, and the line below sets its local
        // position anyway. The trigger is centred on the body's bottom face and reaches 0.01 below
        // it, so it still overlaps the floor once the body rests.
        detector.transform.SetParent(rb.transform, false);
        detector.transform.localPosition = new Vector3(0f, -0.05f, 0f);
        var box = detector.AddComponent<BoxCollider>();
        box.size = new Vector3(0.08f, 0.02f, 0.08f);
        box.isTrigger = true;
        // The recorder sits on the detector, not on the body, so it collects what the trigger's
        // own object hears.
        return (rb, box, detector.AddComponent<Recorder>());
    }

    [Fact]
    public void A_trigger_reports_entering_once_to_both_sides_and_never_pushes()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        var floorEar = floor.sceneObject.AddComponent<Recorder>();
        var (body, detector, ear) = Faller(scene, new Vector3(0f, 0.5f, 0f));

        scene.Run(2f);

        Assert.Same(floor, Assert.Single(ear.triggers));
        Assert.Same(detector, Assert.Single(floorEar.triggers));
        // A box of 0.1 rests at 0.05. If the trigger were solid it would hold the body up at about
        // 0.06, outside the tolerance.
        Assert.Equal(0.05f, body.position.Y, 0.004f);
        Assert.Empty(ear.contacts);
    }

    [Fact]
    public void Switching_a_trigger_off_and_on_again_reports_a_new_entry()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var (_, detector, ear) = Faller(scene, new Vector3(0f, 0.5f, 0f));
        scene.Run(2f);
        Assert.Single(ear.triggers);

        detector.enabled = false;
        // Steps must run while the trigger is off, so that the overlap ends before it starts
        // again. The body does not move, so the second entry comes from the switch alone.
        scene.Run(0.2f);
        detector.enabled = true;
        scene.Run(0.2f);

        Assert.Equal(2, ear.triggers.Count);
    }

    [Fact]
    public void A_static_trigger_reports_a_body_passing_through_and_ignores_other_triggers_and_masked_layers()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var gate = new SceneObject("gate") { layer = 23 };
        gate.transform.position = new Vector3(0f, 0.05f, 0.5f);
        var zone = gate.AddComponent<BoxCollider>();
        zone.size = new Vector3(0.3f, 0.1f, 0.05f);
        zone.isTrigger = true;
        var gateEar = gate.AddComponent<Recorder>();
        // Only the floor and the gate exist during this run. The single entry asserted at the end
        // therefore also shows that the floor was not reported to the gate.
        scene.Run(1.5f);

        var ball = scene.Body<SphereCollider>(new Vector3(0f, 0.05f, 0f), s => s.radius = 0.04f, "ball");
        ball.velocity = new Vector3(0f, 0f, 1f);
        // A trigger is not held up by the floor, so gravity is off to keep it level. At x 0.1 it
        // still passes inside the gate, which is 0.3 wide.
        var ghost = scene.Body<SphereCollider>(new Vector3(0.1f, 0.05f, 0f), s => { s.radius = 0.04f; s.isTrigger = true; }, "ghost");
        ghost.useGravity = false;
        ghost.velocity = new Vector3(0f, 0f, 1f);
        var masked = scene.Body<SphereCollider>(new Vector3(-0.1f, 0.05f, 0f), s => s.radius = 0.04f, "masked");
        masked.sceneObject.layer = 9;
        masked.velocity = new Vector3(0f, 0f, 1f);
        // Set before the spheres take their first step, so the masked one never meets the gate
        // with the pair still enabled.
        scene.physics.IgnoreLayerCollision(9, 23);
        scene.Run(1.5f);

        // The gate ends at z 0.525, so a ball of radius 0.04 beyond 0.7 has passed right through
        // and was not stopped.
        Assert.True(ball.position.Z > 0.7f, $"ball at {ball.position}");
        Assert.Same(ball.GetComponent<SphereCollider>(), Assert.Single(gateEar.triggers));
    }
}
