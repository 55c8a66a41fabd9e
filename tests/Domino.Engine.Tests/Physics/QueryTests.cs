/*
 * Tests the queries of the physics world against small scenes of static boxes and one sphere. Most
 * ray tests build the same three-box stack and shoot one shared downward ray through it, so the
 * expected distances follow from the height of each top face. The overlap tests pass arrays of
 * chosen lengths, since the returned count and the filled slots are both part of what they check.
 * No test steps the simulation: queries must answer from where the objects stand at the moment of
 * the call. Objects are never handed a scene, so each test creates the scene before them.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Starts at y 5 and points straight down, so a hit on a face at height h is reported at
    /// distance 5 - h.
    /// </summary>
    private static readonly Ray Down = new(new Vector3(0f, 5f, 0f), -Vector3.UnitY);

    /// <summary>Three static boxes stacked on the line x = z = 0, on layers 3, 5 and 31 (the floor), top to bottom.</summary>
    private static (PhysicsScene scene, BoxCollider high, BoxCollider low, BoxCollider floor) Stack()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        return (scene, StaticBox(new Vector3(0f, 2f, 0f), 3), StaticBox(new Vector3(0f, 1f, 0f), 5), floor);
    }

    /// <summary>
    /// Without a RigidBody the collider is static. The cube has edge 0.2, so its top lies 0.1 above
    /// the given centre.
    /// </summary>
    private static BoxCollider StaticBox(Vector3 at, int layer, bool trigger = false)
    {
        var obj = new SceneObject($"box{layer}") { layer = layer };
        obj.transform.position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.size = new Vector3(0.2f);
        box.isTrigger = trigger;
        return box;
    }

    [Fact]
    public void A_ray_cast_with_a_mask_ignores_colliders_on_other_layers()
    {
        var (scene, high, low, floor) = Stack();

        Assert.True(scene.physics.Raycast(Down, 100f, out var any));
        Assert.Same(high, any.collider);
        // The high box is centred at y 2, so its top is at 2.1 and the ray travels 5 - 2.1 = 2.9.
        Assert.Equal(2.9f, any.distance, 1e-4f);
        Assert.Equal(new Vector3(0f, 2.1f, 0f), any.point, new Vector3Comparer(1e-4f));
        Assert.Equal(Vector3.UnitY, any.normal, new Vector3Comparer(1e-4f));

        // With only bit 5 set, the ray has to pass through the nearer box on layer 3 to reach the
        // one on layer 5.
        Assert.True(scene.physics.Raycast(Down, 100f, out var onFive, 1 << 5));
        Assert.Same(low, onFive.collider);
        // Only the top bit is set, which selects layer 31. The unchecked cast is needed because
        // the constant is too large for a positive int, and the mask is then negative, which the
        // query must still read as plain bits.
        Assert.True(scene.physics.Raycast(Down, 100f, out var onFloor, unchecked((int)0x80000000)));
        Assert.Same(floor, onFloor.collider);
        Assert.Equal(5f, onFloor.distance, 1e-4f);
        Assert.False(scene.physics.Raycast(Down, 100f, out var none, 1 << 7));
        Assert.Null(none.collider);
        Assert.False(scene.physics.Raycast(Down, 2.8f, out _), "stops short of the first box");
    }

    [Fact]
    public void A_collider_moved_to_another_layer_is_found_there()
    {
        var (scene, high, _, _) = Stack();

        // The layer changes after the collider exists and no step follows, so a query that used a
        // layer stored at creation would miss it.
        high.sceneObject.layer = 7;

        Assert.True(scene.physics.Raycast(Down, 100f, out var hit, 1 << 7));
        Assert.Same(high, hit.collider);
        // This mask names the old layer 3 and layer 5. The moved box no longer matches, so the ray
        // goes on to the low box.
        Assert.True(scene.physics.Raycast(Down, 100f, out var past, 1 << 3 | 1 << 5));
        Assert.NotSame(high, past.collider);
    }

    [Fact]
    public void Ray_cast_all_reports_nearest_first_and_keeps_the_nearest_when_the_buffer_is_short()
    {
        var (scene, high, low, floor) = Stack();

        var all = new RaycastHit[8];
        Assert.Equal(3, scene.physics.RaycastAll(Down, 100f, all));
        Assert.Equal(new Collider[] { high, low, floor }, all.Take(3).Select(h => h.collider));

        // With room for a single hit, the slot must hold the nearest of the three and not just the
        // first one found.
        var one = new RaycastHit[1];
        Assert.Equal(1, scene.physics.RaycastAll(Down, 100f, one));
        Assert.Same(high, one[0].collider);
        Assert.Equal(1, scene.physics.RaycastAll(Down, 100f, one, unchecked((int)0x80000000)));
        Assert.Same(floor, one[0].collider);
        // The ray ends at y 0.5. It meets the tops at 2.9 and 3.9, but the floor at distance 5 is
        // out of reach, leaving two hits.
        Assert.Equal(2, scene.physics.RaycastAll(Down, 4.5f, all));
    }

    [Fact]
    public void An_overlap_sphere_fills_at_most_the_buffer_and_respects_the_mask()
    {
        var scene = new PhysicsScene();
        // The centres run from x 0 to 0.3 in steps of 0.05, so all seven lie within 0.15 of the
        // query centre at x 0.15, well inside its radius of 0.3.
        var near = Enumerable.Range(0, 7).Select(i => StaticBox(new Vector3(i * 0.05f, 0.5f, 0f), 23)).ToList();
        // Two boxes that must stay out of the first counts: this one is close enough but on layer
        // 27, the next is on layer 23 but almost 3 units away.
        StaticBox(new Vector3(0.1f, 0.5f, 0.1f), 27);
        StaticBox(new Vector3(3f, 0.5f, 0f), 23);

        var five = new Collider[5];
        Assert.Equal(5, scene.physics.OverlapSphere(new Vector3(0.15f, 0.5f, 0f), 0.3f, five, 1 << 23));
        Assert.All(five, c => Assert.Contains(c, near));
        // Five filled slots prove little if one collider fills several, so the entries must also
        // differ from each other.
        Assert.Equal(5, five.Distinct().Count());

        var many = new Collider[20];
        Assert.Equal(7, scene.physics.OverlapSphere(new Vector3(0.15f, 0.5f, 0f), 0.3f, many, 1 << 23));
        Assert.Equal(8, scene.physics.OverlapSphere(new Vector3(0.15f, 0.5f, 0f), 0.3f, many, (1 << 23) | (1 << 27)));
        // The sphere's lowest point is at y 1.7, far above the box tops at 0.6, so nothing is
        // found even with the mask left out.
        Assert.Equal(0, scene.physics.OverlapSphere(new Vector3(0.15f, 2f, 0f), 0.3f, many));
    }

    [Fact]
    public void An_overlap_sphere_tests_the_real_shape_not_its_bounds()
    {
        var scene = new PhysicsScene();
        var obj = new SceneObject("ball");
        obj.AddComponent<SphereCollider>().radius = 0.1f;
        var results = new Collider[1];

        // The box corner region lies inside the sphere's bounds but outside the sphere.
        Assert.Equal(0, scene.physics.OverlapSphere(new Vector3(0.09f, 0.09f, 0.09f), 0.02f, results));
        // The query centre lies on the ball's surface, 0.1 from its middle, so even a radius of
        // 0.015 overlaps.
        Assert.Equal(1, scene.physics.OverlapSphere(new Vector3(0.1f, 0f, 0f), 0.015f, results));
    }

    /// <summary>
    /// UseGlobal follows the world's setting. The last two rows set that flag to the opposite of
    /// the explicit request, so they pass only if the request wins.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, true)]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, false)]
    [InlineData(QueryTriggerInteraction.Collide, false, true)]
    [InlineData(QueryTriggerInteraction.Ignore, true, false)]
    public void Queries_report_triggers_as_asked(QueryTriggerInteraction asked, bool globalSetting, bool seesTrigger)
    {
        var scene = new PhysicsScene();
        scene.physics.queriesHitTriggers = globalSetting;
        var trigger = StaticBox(new Vector3(0f, 1f, 0f), 2, trigger: true);
        // Two slots for one trigger, so a collider reported twice would give a count of 2.
        var results = new Collider[2];

        bool hit = scene.physics.Raycast(Down, 10f, out var rayHit, Engine.Physics.Physics.AllLayers, asked);
        int found = scene.physics.OverlapSphere(new Vector3(0f, 1f, 0f), 0.05f, results, Engine.Physics.Physics.AllLayers, asked);

        Assert.Equal(seesTrigger, hit && rayHit.collider == trigger);
        Assert.Equal(seesTrigger ? 1 : 0, found);
    }

    [Fact]
    public void Queries_see_a_collider_where_game_code_put_it_this_frame()
    {
        var scene = new PhysicsScene();
        var box = StaticBox(new Vector3(0f, 1f, 0f), 4);
        var results = new Collider[1];
        Assert.Equal(1, scene.physics.OverlapSphere(new Vector3(0f, 1f, 0f), 0.05f, results));

        // No step runs between the move and the queries, so the move must reach them without one.
        box.transform.position = new Vector3(2f, 1f, 0f);
        Assert.Equal(0, scene.physics.OverlapSphere(new Vector3(0f, 1f, 0f), 0.05f, results));
        Assert.Equal(1, scene.physics.OverlapSphere(new Vector3(2f, 1f, 0f), 0.05f, results));

        // A parent without a body of its own carries the collider too, once and again.
        var holder = new SceneObject("holder");
        // The holder is still at the origin, so the box stays at (2, 1, 0) in the world. Moving
        // the holder to z 3 then has to carry it to (2, 1, 3).
        box.transform.SetParent(holder.transform);
        holder.transform.position = new Vector3(0f, 0f, 3f);
        Assert.Equal(1, scene.physics.OverlapSphere(new Vector3(2f, 1f, 3f), 0.05f, results));
        holder.transform.position = new Vector3(0f, 0f, -3f);
        Assert.Equal(0, scene.physics.OverlapSphere(new Vector3(2f, 1f, 3f), 0.05f, results));
        Assert.Equal(1, scene.physics.OverlapSphere(new Vector3(2f, 1f, -3f), 0.05f, results));

        box.enabled = false;
        Assert.Equal(0, scene.physics.OverlapSphere(new Vector3(2f, 1f, 0f), 0.05f, results));
    }
}
