/*
 * Checks who hears of a contact, how often, and from which point of view. Recorder components are
 * added to the objects of interest and collect the contacts reported to them while the scene runs;
 * the tests then read those lists. The cases cover both sides of a landing, a collider on a child
 * object, layers that ignore each other, and bodies woken from rest.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void Contact_begin_reaches_the_behaviours_of_both_sides_once()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        var floorEar = floor.sceneObject.AddComponent<Recorder>();
        var box = scene.Box(new Vector3(0f, 0.3f, 0f), new Vector3(0.1f));
        var boxEar = box.sceneObject.AddComponent<Recorder>();

        scene.Run(2f);

        // The box lies on the floor for the rest of the two seconds, so a contact reported again
        // on later steps would make Single fail.
        var heardByBox = Assert.Single(boxEar.contacts);
        var heardByFloor = Assert.Single(floorEar.contacts);
        Assert.Same(floor, heardByBox.collider);
        Assert.Same(box.GetComponent<BoxCollider>(), heardByFloor.collider);
        // Normals point from the other side towards the listener.
        Assert.Equal(Vector3.UnitY, heardByBox.normal, new Vector3Comparer(1e-3f));
        Assert.Equal(-Vector3.UnitY, heardByFloor.normal, new Vector3Comparer(1e-3f));
        Assert.InRange(heardByBox.point.Y, -0.01f, 0.01f);
        Assert.True(heardByBox.relativeVelocity.Y < -1f, $"falling at {heardByBox.relativeVelocity}");
        // Each side is told the velocity from its own view, so the two are exact opposites.
        Assert.Equal(-heardByBox.relativeVelocity, heardByFloor.relativeVelocity);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_the_body_object()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var body = new SceneObject("body");
        body.transform.position = new Vector3(0f, 0.3f, 0f);
        body.AddComponent<RigidBody>();
        var bodyEar = body.AddComponent<Recorder>();
        var foot = new SceneObject("foot");
        foot.transform.SetParent(body.transform, false);
        foot.transform.localPosition = new Vector3(0f, -0.1f, 0f);
        foot.AddComponent<BoxCollider>().size = new Vector3(0.1f, 0.02f, 0.1f);
        var footEar = foot.AddComponent<Recorder>();

        scene.Run(2f);

        Assert.Single(footEar.contacts);
        Assert.Single(bodyEar.contacts);
        // The foot's centre is 0.1 below the body and its box is 0.02 thick, so the body rests at
        // 0.1 + 0.01 = 0.11.
        Assert.Equal(0.11f, body.transform.position.Y, 0.004f);
    }

    [Fact]
    public void Layers_told_to_ignore_each_other_pass_through()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        scene.physics.IgnoreLayerCollision(8, PhysicsScene.FloorLayer);
        var domino = scene.Domino(new Vector3(0f, 0.5f, 0f));
        // This box is the control: it must land on the same floor that the domino falls through.
        var box = scene.Box(new Vector3(1f, 0.5f, 0f), new Vector3(0.1f));

        scene.Run(1f);

        Assert.True(domino.position.Y < -1f, "the layer-8 piece fell through the floor");
        Assert.Equal(0.05f, box.position.Y, 0.004f);
        // The pair was set as (8, floor) and is asked for as (floor, 8), so the rule has to hold
        // in both orders.
        Assert.True(scene.physics.GetIgnoreLayerCollision(PhysicsScene.FloorLayer, 8));
    }

    [Fact]
    public void A_body_that_wakes_from_rest_does_not_report_the_contacts_it_already_had()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var pieces = scene.Chain(12);
        var ears = pieces.Select(p => p.sceneObject.AddComponent<Recorder>()).ToList();
        PhysicsScene.Push(pieces[0]);
        scene.Run(4f);
        // Waking the pieces proves something just when they were lying asleep with their contacts
        // already made.
        Assert.All(pieces, p => Assert.True(PhysicsScene.Fallen(p) && p.IsSleeping()));
        // These counts mark where the contacts from before the waking end in each list.
        var heard = ears.Select(e => e.contacts.Count).ToList();

        pieces.ForEach(p => p.WakeUp());
        scene.Run(1f);

        // The pile may settle into a new touch, but none it had before is told again.
        for (int i = 0; i < ears.Count; i++)
        {
            var before = ears[i].contacts.Take(heard[i]).Select(c => c.collider).ToList();
            Assert.DoesNotContain(ears[i].contacts.Skip(heard[i]), c => before.Contains(c.collider));
        }
    }
}
