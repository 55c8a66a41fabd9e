/*
 * Checks that a hinge lets a body turn about one axis and holds the rest of its motion. Door
 * builds a body whose leaf starts at its own origin, PushEdge swings it by the free edge, and Yaw
 * reads how far it turned. Because the pin lies at the door's origin, a door that holds keeps its
 * position while its rotation changes. No floor is built, so a door that stays up is held by its
 * hinge.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Engine.Tests.Physics;

public class HingeTests
{
    private static readonly Vector3 DoorSize = new(0.3f, 0.2f, 0.02f);

    /// <summary>A door hanging in the air from a hinge at its object's origin, its leaf along local +x.</summary>
    private static (RigidBody door, HingeJoint hinge) Door(PhysicsScene scene, Vector3 at, float yawDegrees = 0f)
    {
        // The box centre is shifted by half the width, so the leaf runs from 0 to 0.3 on local x
        // and the origin lies on its edge.
        var door = scene.Body<BoxCollider>(at, box => { box.size = DoorSize; box.center = new Vector3(DoorSize.X / 2f, 0f, 0f); }, "Door");
        door.transform.rotation = EulerAngles.ToQuaternion(0f, yawDegrees, 0f);
        var hinge = door.sceneObject.AddComponent<HingeJoint>();
        hinge.axis = Vector3.UnitY;
        return (door, hinge);
    }

    /// <summary>Pushes the free edge of the door across its face.</summary>
    private static void PushEdge(RigidBody door) =>
        door.AddForceAtPosition(door.transform.forward * 1f, door.transform.TransformPoint(new Vector3(DoorSize.X, 0f, 0f)), ForceMode.VelocityChange);

    /// <summary>
    /// The angle comes back between 0 and 360, so a small turn the other way reads as a large
    /// number.
    /// </summary>
    private static float Yaw(Transform t) => EulerAngles.FromQuaternion(t.rotation).Y;

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2f, 1f, 90f)]
    public void A_pushed_door_turns_about_its_hinge_and_nothing_else(float x, float z, float yaw)
    {
        var scene = new PhysicsScene();
        var at = new Vector3(x, 0.5f, z);
        var (door, _) = Door(scene, at, yaw);
        scene.Run(0.2f);

        PushEdge(door);
        scene.Run(0.5f);

        Assert.Equal(at, door.position, new Vector3Comparer(0.005f));
        // A dot product of 0.999 allows a tilt of about 2.6 degrees.
        Assert.True(Vector3.Dot(door.transform.up, Vector3.UnitY) > 0.999f, $"the hinge tilted: up {door.transform.up}");
        float turned = MathF.Abs(Yaw(door.transform) - yaw);
        // Takes the shorter way round: a door that went from 0 to 330 has turned by 30 degrees,
        // not 330.
        Assert.InRange(Math.Min(turned, 360f - turned), 20f, 180f);
    }

    [Fact]
    public void A_door_set_down_elsewhere_turns_about_its_new_place()
    {
        var scene = new PhysicsScene();
        var (door, _) = Door(scene, new Vector3(0f, 0.5f, 0f));
        scene.Run(0.2f);

        var elsewhere = new Vector3(-1f, 0.8f, 3f);
        // Nothing is called on the hinge itself. It has to take the new place as its pin, or it
        // would drag the door back to where it was built.
        door.transform.SetPositionAndRotation(elsewhere, EulerAngles.ToQuaternion(0f, 45f, 0f));
        scene.host.Step();
        PushEdge(door);
        scene.Run(0.5f);

        Assert.Equal(elsewhere, door.position, new Vector3Comparer(0.005f));
        Assert.True(MathF.Abs(Yaw(door.transform) - 45f) > 10f, $"the door did not turn: yaw {Yaw(door.transform)}");
    }

    [Fact]
    public void A_disabled_hinge_lets_its_body_fall()
    {
        var scene = new PhysicsScene();
        var (door, hinge) = Door(scene, new Vector3(0f, 0.5f, 0f));
        scene.Run(0.5f);
        Assert.True(hinge.isHolding);
        // Holding still at first shows that the later fall comes from disabling the hinge.
        Assert.Equal(0.5f, door.position.Y, 0.005f);

        hinge.enabled = false;
        scene.Run(0.3f);

        Assert.False(hinge.isHolding);
        Assert.True(door.position.Y < 0.2f, $"the door hung on at {door.position}");
    }

    [Fact]
    public void A_hinge_refuses_an_axis_it_could_not_turn_about()
    {
        _ = new PhysicsScene();
        var hinge = new SceneObject("Hinge").AddComponent<HingeJoint>();

        Assert.Throws<ArgumentOutOfRangeException>(() => hinge.axis = Vector3.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => hinge.axis = new Vector3(float.NaN, 1f, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => hinge.anchor = new Vector3(0f, float.PositiveInfinity, 0f));
        // The refused values left the axis as it was, which is also the value a new hinge starts
        // with.
        Assert.Equal(Vector3.UnitY, hinge.axis);
    }
}
