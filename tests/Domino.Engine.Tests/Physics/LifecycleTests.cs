/*
 * Checks how bodies and colliders join, leave and rejoin the simulation as their objects are
 * activated, moved, resized or given a body late. Most cases use a pooled piece: Piece builds it
 * inactive, activating it freezes it, Stand makes it a sleeping dynamic body, and deactivating it
 * freezes it again. The remaining cases cover shapes combined under one body: a dumbbell made of
 * two objects, an off-centre box, and a probe moved on its parent. Queries and object identity
 * show what the simulation itself holds, beyond what the transforms say.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Engine.Tests.Physics;

public class LifecycleTests
{
    /// <summary>A pooled piece as the game drives it: frozen while pooled, standing once placed, armed at launch.</summary>
    private sealed class PooledPiece : Behaviour
    {
        /// <summary>
        /// These three are filled in by Piece and must be set before the object is first activated,
        /// since OnEnable reaches through them.
        /// </summary>
        public RigidBody body = null!;
        public BoxCollider solid = null!;
        public BoxCollider detector = null!;

        /// <summary>
        /// Freezing on activation too means that a piece fresh from its pool has no solid collider
        /// until Stand is called.
        /// </summary>
        protected internal override void OnEnable() => Freeze();
        protected internal override void OnDisable() => Freeze();

        public void Stand()
        {
            // The collider comes back before the body turns dynamic, so it has its shape by then.
            // Sleeping last keeps the piece still until something disturbs it. The detector stays
            // off, to be armed separately.
            solid.enabled = true;
            body.isKinematic = false;
            body.Sleep();
        }

        private void Freeze()
        {
            // Clearing the velocities keeps a piece that was returned in mid-fall from carrying
            // that motion into its next use.
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.isKinematic = true;
            body.Sleep();
            solid.enabled = false;
            detector.enabled = false;
        }
    }

    /// <summary>Built inactive with the piece's behaviour before its body, as a prototype might order them.</summary>
    private static PooledPiece Piece(out Recorder detectorEar)
    {
        // Being inactive holds back OnEnable while the parts are added. With an active object it
        // would run into the null fields as soon as the behaviour was added.
        var obj = new SceneObject("piece", active: false) { layer = 8 };
        var piece = obj.AddComponent<PooledPiece>();
        piece.solid = obj.AddComponent<BoxCollider>();
        piece.solid.size = PhysicsScene.DominoSize;
        piece.body = obj.AddComponent<RigidBody>();
        var top = new SceneObject("detector");
        top.transform.SetParent(obj.transform, false);
        // The detector is 0.02 high, so centred at 0.09 it reaches 0.1 above the piece's middle,
        // level with the top of a piece that stands at height 0.1.
        top.transform.localPosition = new Vector3(0f, 0.09f, 0f);
        piece.detector = top.AddComponent<BoxCollider>();
        piece.detector.size = new Vector3(0.08f, 0.02f, 0.02f);
        piece.detector.isTrigger = true;
        detectorEar = top.AddComponent<Recorder>();
        return piece;
    }

    [Fact]
    public void A_pooled_piece_placed_elsewhere_joins_where_it_now_stands_before_any_step()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var piece = Piece(out _);
        // Freeze turns off the solid and the detector but not this sphere, so the piece has a live
        // shape even while frozen.
        var marker = piece.sceneObject.AddComponent<SphereCollider>();
        marker.radius = 0.01f;
        marker.isTrigger = true;
        piece.sceneObject.SetActive(true);
        scene.host.Step();
        piece.sceneObject.SetActive(false);

        var placed = new Vector3(3f, 0.1f, 0f);
        // Activation comes before the move on purpose: the body was last simulated at the origin
        // and must not rejoin there. No step runs between here and the check, so the new pose has
        // to arrive without one.
        piece.sceneObject.SetActive(true);
        piece.transform.position = placed;
        piece.Stand();

        // Its shapes are in the broad phase's tree by now: standing where it was, a pool of pieces would meet there.
        var at = piece.body.body!.body.Position;
        // The simulated body's position is in the simulation's own space, so the expected point is
        // converted before the two are compared.
        Assert.True((at - SimSpace.ToSim(placed)).Length() < 1e-4f, $"the body joined at {at}, not where the piece stands");
    }

    [Fact]
    public void A_pooled_piece_stands_when_placed_falls_when_pushed_and_reports_once_when_armed()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        var piece = Piece(out var ear);
        piece.transform.position = new Vector3(0f, 0.1f, 0f);
        piece.sceneObject.SetActive(true);
        scene.Run(0.5f);
        // Still frozen: the disabled solid belongs to no body, although the piece has been active
        // for half a second.
        Assert.Null(piece.solid.attachedRigidBody);
        Assert.True(piece.body.IsSleeping());

        piece.Stand();
        scene.Run(1f);
        // A standing piece must stay put for a whole second, which also shows that Stand did not
        // nudge it.
        Assert.Equal(new Vector3(0f, 0.1f, 0f), piece.body.position, new Vector3Comparer(1e-3f));
        Assert.Same(piece.body, piece.solid.attachedRigidBody);

        piece.detector.enabled = true;
        PhysicsScene.Push(piece.body);
        scene.Run(2f);

        Assert.True(PhysicsScene.Fallen(piece.body));
        // The detector meets the floor once as the piece falls, and lying there afterwards must
        // not add a second entry.
        Assert.Same(floor, Assert.Single(ear.triggers));
    }

    [Fact]
    public void Returning_a_piece_to_its_pool_takes_it_out_and_renting_it_again_reuses_its_body()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var piece = Piece(out _);
        piece.transform.position = new Vector3(0f, 0.1f, 0f);
        piece.sceneObject.SetActive(true);
        piece.Stand();
        PhysicsScene.Push(piece.body);
        scene.Run(2f);
        // The simulated body and shape are remembered here so that they can be compared by
        // identity after the piece is rented again.
        var simulated = piece.body.body;
        var shape = piece.solid.shape;
        int bodies = scene.physics.bodyCount;

        piece.sceneObject.SetActive(false);
        var results = new Collider[4];
        // The mask 1 << 8 picks layer 8, the piece's own, so the floor beneath it does not count
        // as a hit.
        Assert.Equal(0, scene.physics.OverlapSphere(piece.transform.position, 0.2f, results, 1 << 8));
        Assert.Equal(bodies - 1, scene.physics.bodyCount);

        // Here the piece is moved while still inactive, the reverse of the order used in the test
        // of a piece placed elsewhere.
        piece.transform.SetPositionAndRotation(new Vector3(1f, 0.1f, 0f), Quaternion.Identity);
        piece.sceneObject.SetActive(true);
        piece.Stand();
        scene.Run(1f);

        // The same objects must come back, and the body count must return to its old value, so
        // renting neither builds a second body nor leaves the first one behind.
        Assert.Same(simulated, piece.body.body);
        Assert.Same(shape, piece.solid.shape);
        Assert.Equal(bodies, scene.physics.bodyCount);
        Assert.Equal(new Vector3(1f, 0.1f, 0f), piece.body.position, new Vector3Comparer(1e-3f));
        Assert.False(PhysicsScene.Fallen(piece.body));
        Assert.Equal(1, scene.physics.OverlapSphere(piece.body.position, 0.05f, results, 1 << 8));
    }

    [Fact]
    public void A_piece_resized_while_in_its_pool_comes_back_at_its_new_size()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var piece = Piece(out _);
        piece.transform.position = new Vector3(0f, 0.1f, 0f);
        piece.sceneObject.SetActive(true);
        piece.Stand();
        scene.Run(0.5f);
        var results = new Collider[4];
        // The query has a radius of 0.01, so it touches a shape that reaches at least 0.11
        // sideways. The piece does not do so at its normal size but does at three times that.
        var beside = new Vector3(0.12f, 0.1f, 0f);
        Assert.Equal(0, scene.physics.OverlapSphere(beside, 0.01f, results, 1 << 8));

        piece.sceneObject.SetActive(false);
        // The collider is disabled at this moment, so the new size has to be taken up when Stand
        // enables it again.
        piece.solid.size = PhysicsScene.DominoSize * 3f;
        piece.sceneObject.SetActive(true);
        piece.Stand();
        scene.Run(0.5f);

        Assert.Equal(1, scene.physics.OverlapSphere(beside, 0.01f, results, 1 << 8));
    }

    [Fact]
    public void A_rigid_body_added_to_an_object_with_colliders_gathers_them_into_one_compound()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var obj = new SceneObject("dumbbell");
        obj.transform.position = new Vector3(0f, 0.5f, 0f);
        var left = obj.AddComponent<SphereCollider>();
        left.radius = 0.05f;
        left.center = new Vector3(-0.2f, 0f, 0f);
        var right = new SceneObject("right");
        right.transform.SetParent(obj.transform, false);
        right.transform.localPosition = new Vector3(0.2f, 0f, 0f);
        right.AddComponent<SphereCollider>().radius = 0.05f;
        // Running first without a body lets both spheres enter the simulation on their own, so the
        // body added later has to take them over.
        scene.Run(0.2f);
        Assert.Null(left.attachedRigidBody);

        var rb = obj.AddComponent<RigidBody>();
        scene.Run(2f);

        Assert.Same(rb, left.attachedRigidBody);
        Assert.Same(rb, right.GetComponent<SphereCollider>()!.attachedRigidBody);
        Assert.Equal(0.05f, obj.transform.position.Y, 0.004f);
        // Both ends rest at 0.05, the sphere radius, so the dumbbell came down level, with the
        // child's sphere carrying its side.
        Assert.Equal(0.05f, right.transform.position.Y, 0.004f);
    }

    [Fact]
    public void An_off_centre_box_topples_about_its_centre_of_mass()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        // Pivot at the foot, box above it, tilted past its balance point.
        var rb = scene.Body<BoxCollider>(new Vector3(0f, 0.001f, 0f), b => { b.size = new Vector3(0.05f, 0.3f, 0.05f); b.center = new Vector3(0f, 0.15f, 0f); });
        // The box is 0.05 wide with its centre 0.15 up, so it balances at atan(0.025 / 0.15),
        // about 0.17 radians. A tilt of 0.3 is well past that.
        rb.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);

        scene.Run(2f);

        Assert.True(Vector3.Transform(Vector3.UnitY, rb.rotation).Y < 0.2f, "lies on its side");
    }

    [Fact]
    public void Moving_a_child_collider_moves_its_shape_on_the_body()
    {
        var scene = new PhysicsScene();
        var rb = scene.Box(new Vector3(0f, 1f, 0f), new Vector3(0.1f));
        // A kinematic body does not fall, so the probe's expected place can be worked out from (0,
        // 1, 0).
        rb.isKinematic = true;
        var probe = new SceneObject("probe");
        probe.transform.SetParent(rb.transform, false);
        probe.AddComponent<SphereCollider>().radius = 0.02f;
        var results = new Collider[2];
        scene.host.Step();

        probe.transform.localPosition = new Vector3(0.5f, 0f, 0f);

        // No step runs after the move, so the query must already see the new offset. The parent
        // box reaches just 0.05 from its centre, which leaves the probe as the one hit.
        Assert.Equal(1, scene.physics.OverlapSphere(new Vector3(0.5f, 1f, 0f), 0.01f, results));
        Assert.Same(rb, results[0].attachedRigidBody);
    }
}
