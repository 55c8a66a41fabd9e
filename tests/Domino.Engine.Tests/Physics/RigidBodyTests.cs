/*
 * Checks how a rigid body follows game code and the simulation: resting on a floor, teleporting
 * through its transform, being pushed by a kinematic body, and answering forces and gravity. Each
 * test builds its own scene, lets it run for some seconds or single steps and compares position,
 * velocity or sleep state with values worked out from the sizes and speeds used. Contact results
 * get wider tolerances than free motion, which has nothing to settle against.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// The expected height is that of the pivot, half the shape's height minus the collider's
    /// centre offset. For the last row that is 0.05 - 0.2 = -0.15, a pivot below the floor while
    /// the box rests on it.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box 0.1 high", 0.05f },
        { "domino lying flat", 0.0125f },
        { "sphere radius 0.05", 0.05f },
        { "capsule along x, radius 0.03", 0.03f },
        { "box centred 0.2 above its pivot", -0.15f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_body_dropped_on_the_floor_comes_to_rest_on_its_top(string shape, float restingY)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var start = new Vector3(0.3f, 0.5f, -0.2f);
        // The names must match the keys in Shapes. The offset box is handled by the default arm,
        // so a new row without its own arm would silently be tested as that box.
        RigidBody rb = shape switch
        {
            "box 0.1 high" => scene.Box(start, new Vector3(0.1f)),
            "domino lying flat" => scene.Box(start, new Vector3(0.1f, 0.025f, 0.2f)),
            "sphere radius 0.05" => scene.Body<SphereCollider>(start, s => s.radius = 0.05f),
            "capsule along x, radius 0.03" => scene.Body<CapsuleCollider>(start, c => { c.radius = 0.03f; c.height = 0.2f; c.axis = CapsuleAxis.X; }),
            _ => scene.Body<BoxCollider>(start, b => { b.size = new Vector3(0.1f); b.center = new Vector3(0f, 0.2f, 0f); }),
        };

        scene.Run(3f);

        Assert.Equal(restingY, rb.position.Y, 0.004f);
        Assert.Equal(start.X, rb.position.X, 0.02f);
        Assert.Equal(start.Z, rb.position.Z, 0.02f);
        // Three seconds cover both the fall of about half a unit and the quiet time a body needs
        // before it goes to sleep.
        Assert.True(rb.IsSleeping());
    }

    [Fact]
    public void Moving_the_transform_of_a_dynamic_body_teleports_it_and_it_falls_from_there()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var rb = scene.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f));
        scene.Run(2f);
        Assert.True(rb.IsSleeping());

        // The body is asleep when its transform is written, so the move has to wake it as well or
        // it would hang at y 0.5.
        rb.transform.position = new Vector3(1f, 0.5f, 1f);
        scene.host.Step(2);
        Assert.False(rb.IsSleeping());
        Assert.Equal(1f, rb.position.X, 1e-4f);
        // After two steps it has begun to fall but is still near the new height. This separates a
        // teleport from a body that was pulled back to its old place.
        Assert.InRange(rb.position.Y, 0.4f, 0.5f);

        scene.Run(2f);
        Assert.Equal(new Vector3(1f, 0.05f, 1f), rb.position, new Vector3Comparer(0.004f));
    }

    [Fact]
    public void A_teleport_under_a_parent_moves_the_body_to_the_new_world_place()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var root = new SceneObject("Pool");
        root.transform.position = new Vector3(5f, 0f, 0f);
        var rb = scene.Box(new Vector3(5f, 0.05f, 0f), new Vector3(0.1f));
        rb.transform.SetParent(root.transform);
        scene.Run(1f);

        // The parent stands at x 5, so local x -5 is world x 0. Taking the local value for a world
        // position would leave the body at x -5.
        rb.transform.localPosition = new Vector3(-5f, 0.05f, 2f);
        scene.Run(0.5f);

        Assert.Equal(new Vector3(0f, 0.05f, 2f), rb.position, new Vector3Comparer(0.004f));
    }

    [Fact]
    public void A_sleeping_kinematic_body_moved_by_MovePosition_pushes_a_dynamic_one_aside()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var pusher = scene.Box(new Vector3(-0.3f, 0.05f, 0f), new Vector3(0.1f));
        pusher.isKinematic = true;
        pusher.Sleep();
        var box = scene.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f));
        box.Sleep();
        scene.Run(0.5f);
        Assert.True(pusher.IsSleeping());

        // Sixty moves of 0.01 carry the pusher from x -0.3 to 0.3. Each target is built from the
        // current position, so a step must run between calls for the distance to add up.
        for (int frame = 0; frame < 60; frame++)
        {
            pusher.MovePosition(pusher.position + new Vector3(0.01f, 0f, 0f));
            scene.host.Step();
        }

        Assert.Equal(0.3f, pusher.position.X, 0.02f);
        // A kinematic body ignores gravity and contacts, so its height must not drift while it
        // pushes.
        Assert.Equal(0.05f, pusher.position.Y, 1e-4f);
        // The pusher ends with its centre at 0.3, where the box, which started at 0, can only have
        // got ahead of it by being pushed.
        Assert.True(box.position.X > 0.3f, $"box at {box.position}");
    }

    [Fact]
    public void Forces_and_velocities_are_in_game_units()
    {
        var scene = new PhysicsScene();
        var rb = scene.Box(new Vector3(0f, 10f, 0f), new Vector3(0.1f));
        rb.mass = 2f;
        rb.useGravity = false;
        rb.drag = 0f;
        scene.host.Step();

        // An impulse is divided by the mass: 1 / 2 = 0.5. The velocity is read back before any
        // step, so the force must take effect at once.
        rb.AddForce(new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), rb.velocity, new Vector3Comparer(1e-5f));
        // VelocityChange leaves the mass out, so z gains the full 3 while the earlier 0.5 on x
        // stays.
        rb.AddForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        Assert.Equal(new Vector3(0.5f, 0f, 3f), rb.velocity, new Vector3Comparer(1e-5f));

        var before = rb.position;
        scene.Run(1f);
        // With gravity off and no drag, one second of travel equals the velocity itself.
        Assert.Equal(before + new Vector3(0.5f, 0f, 3f), rb.position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Gravity_pulls_at_9_81_game_units_per_second_squared()
    {
        var scene = new PhysicsScene();
        var rb = scene.Box(new Vector3(0f, 100f, 0f), new Vector3(0.1f));
        rb.drag = 0f;
        scene.Run(0.5f);
        // Measuring the change over a full second takes the speed gained earlier out of the
        // result. There is no floor, and drag is 0 because it would lower the gain.
        var before = rb.velocity;
        scene.Run(1f);

        Assert.Equal(-9.81f, rb.velocity.Y - before.Y, 1e-3f);
    }
}
