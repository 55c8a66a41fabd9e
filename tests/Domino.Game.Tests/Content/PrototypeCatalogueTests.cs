/*
 * Checks the prop catalogue kind by kind: the behaviour, size, layers, colliders and named
 * children of each copy. Most tests take one kind, get an inactive copy through Copy, and look up
 * its parts by type or by child path. Because the theories draw their cases from the enum, a newly
 * added kind is tested at once and must meet the general rules. Bounds supplies the measurements
 * for the tests of size and standing height.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using Domino.Game.Content;
using MaUtils;

namespace Domino.Game.Tests.Content;

public class PrototypeCatalogueTests
{
    private const int PieceLayer = 8, SolidLayer = 16, GoalLayer = 23, StartLayer = 26, ReactiveLayer = 27, SpotLayer = 30;

    /// <summary>
    /// Built once and shared by the tests. It is indexed by the kind cast to int, which holds only
    /// while the prototypes stay in kind order.
    /// </summary>
    private static readonly ObjectPrototype[] Catalogue = PrototypeCatalogue.All();

    /// <summary>
    /// Kinds that must carry no collider at all; a kind missing here is required to have something
    /// solid, unless it is the start pad or the goal.
    /// </summary>
    private static readonly OBJ_TYPE[] GroundCover =
    [
        OBJ_TYPE.Grass1, OBJ_TYPE.Spring_Pebble1, OBJ_TYPE.Spring_Pebble2, OBJ_TYPE.Fall_Pebble1, OBJ_TYPE.Fall_Pebble2,
        OBJ_TYPE.StoneFloor1, OBJ_TYPE.StoneFloor2, OBJ_TYPE.StoneFloor3, OBJ_TYPE.Snow1, OBJ_TYPE.Track1,
    ];

    public static TheoryData<OBJ_TYPE> Kinds => new(Enum.GetValues<OBJ_TYPE>());

    public static TheoryData<OBJ_TYPE> DominoKinds => new(Enum.GetValues<OBJ_TYPE>().Where(DominoHelper.isDomino));

    /// <summary>
    /// The host is made for what its constructor sets up, so its instance is dropped. Tests that
    /// need a further object under the same host call Catalogue[...].Copy() directly instead of
    /// coming here again.
    /// </summary>
    private static SceneObject Copy(OBJ_TYPE kind)
    {
        _ = new HeadlessHost();
        return Catalogue[(int)kind].Copy();
    }

    [Fact]
    public void There_is_one_prototype_per_kind_in_kind_order()
    {
        // The sequences are compared element by element, so a missing, doubled or swapped
        // prototype fails.
        Assert.Equal(Enum.GetValues<OBJ_TYPE>(), Catalogue.Select(p => p.type));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_copy_is_an_inactive_root_named_after_its_kind_with_its_behaviour(OBJ_TYPE kind)
    {
        var root = Copy(kind);

        Assert.False(root.activeSelf);
        Assert.Equal(kind.ToString(), root.name);
        var behaviour = root.GetComponent<ObjectBase>();
        Assert.NotNull(behaviour);
        Assert.Equal(kind, behaviour.type);
        // The last two arms catch what is not named above: dominoes first, then everything else as
        // StaticObject. A new kind with a behaviour of its own needs an arm here, or the test will
        // expect StaticObject.
        Type expected = kind switch
        {
            OBJ_TYPE.START_POS => typeof(StartObj),
            OBJ_TYPE.GOAL_OBJ => typeof(EndObj),
            OBJ_TYPE.Train0 => typeof(Train),
            OBJ_TYPE.Train1 => typeof(TrainTail),
            OBJ_TYPE.CrossingGate => typeof(CrossingGate),
            OBJ_TYPE.HorizontalMoveObs => typeof(HorizontalMoveObs),
            OBJ_TYPE.PoppingObs => typeof(PoppingObs),
            OBJ_TYPE.Rot0 => typeof(Rotary),
            OBJ_TYPE.Windmill => typeof(Windmill),
            OBJ_TYPE.RollingBall => typeof(RollingBall),
            OBJ_TYPE.SnowMan => typeof(SnowMan),
            OBJ_TYPE.Tree1 or OBJ_TYPE.Maple0 or OBJ_TYPE.Maple1 or OBJ_TYPE.Tree_Ginkgo or OBJ_TYPE.TREE2 or OBJ_TYPE.TREE3
                or OBJ_TYPE.SnowTree1 or OBJ_TYPE.ChristmasTree or OBJ_TYPE.DesertTree => typeof(TreeObstacle),
            OBJ_TYPE.Tree_With_Ax => typeof(TreeWithAx),
            OBJ_TYPE.Campfire1 => typeof(CampFire),
            OBJ_TYPE.Lamp1 or OBJ_TYPE.LAMP2 => typeof(Lamp),
            OBJ_TYPE.Arch1 or OBJ_TYPE.DesertArch => typeof(Arch),
            _ when DominoHelper.isDomino(kind) => typeof(Domino),
            _ => typeof(StaticObject),
        };
        // IsType wants the exact type, so a behaviour derived from the expected one fails too.
        Assert.IsType(expected, behaviour);
        Assert.NotEmpty(root.GetComponentsInChildren<MeshRenderer>(true));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Props_stand_on_the_floor_at_their_origin_and_dominoes_about_their_centre(OBJ_TYPE kind)
    {
        var (min, max) = Bounds(Copy(kind));

        if (DominoHelper.isDomino(kind))
        {
            // A domino is 0.2 high with its origin in the middle, so its lowest point is at -0.1
            // and its top near 0.1.
            Assert.Equal(-0.1f, min.Y, 3);
            Assert.InRange(max.Y, 0.09f, 0.1005f);
            // Takes the side that reaches farther from the origin, so a mesh that is off centre
            // fails even if its width is right. Half of the 0.1 wide box is 0.05.
            Assert.InRange(MathF.Max(-min.X, max.X), 0.045f, 0.056f);
            Assert.InRange(MathF.Max(-min.Z, max.Z), 0.0125f, 0.015f);
        }
        else
        {
            // Rocks and pebbles may sink into the floor's 0.04 plate, but nothing floats or pokes out below it.
            Assert.InRange(min.Y, -0.04f, 0.03f);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Colliders_sit_on_layers_with_a_meaning_and_reacting_zones_are_triggers_of_their_own(OBJ_TYPE kind)
    {
        var root = Copy(kind);
        var colliders = root.GetComponentsInChildren<Collider>(true);
        int[] meaningful = [PieceLayer, SolidLayer, GoalLayer, StartLayer, ReactiveLayer, SpotLayer];

        Assert.All(colliders, c => Assert.Contains(c.sceneObject.layer, meaningful));
        // A reacting zone must be a trigger, or dominoes would bump into it, and must sit on a
        // child, because an object has a single layer and the root needs its own.
        Assert.All(colliders.Where(c => c.sceneObject.layer == ReactiveLayer), c =>
        {
            Assert.True(c.isTrigger, $"{c.sceneObject.name} would block");
            Assert.NotSame(root, c.sceneObject);
        });
        bool solid = colliders.Any(c => !c.isTrigger);
        // The order of these branches sorts the kinds into three groups: ground cover has no
        // collider, start and goal have triggers only, and all others need at least one solid
        // collider.
        if (GroundCover.Contains(kind)) Assert.Empty(colliders);
        // The start pad and the goal only sense: the chain must never come to rest against the goal.
        else if (kind is OBJ_TYPE.START_POS or OBJ_TYPE.GOAL_OBJ) Assert.False(solid, $"{kind} would stop the chain");
        else Assert.True(solid, $"{kind} has nothing solid");
    }

    [Theory]
    [MemberData(nameof(DominoKinds))]
    public void Dominoes_carry_a_body_a_solid_box_a_fall_detector_and_a_foot_marker(OBJ_TYPE kind)
    {
        var root = Copy(kind);

        Assert.Equal(PieceLayer, root.layer);
        Assert.NotNull(root.GetComponent<RigidBody>());
        var box = Assert.IsType<BoxCollider>(root.GetComponent<Collider>());
        Assert.False(box.isTrigger);
        Assert.Equal(new Vector3(0.1f, 0.2f, 0.025f), box.size);

        var detector = root.transform.Find("FallDetector")!.sceneObject;
        var trigger = Assert.IsType<BoxCollider>(detector.GetComponent<Collider>());
        Assert.NotNull(detector.GetComponent<DominoHitDetection>());
        Assert.True(trigger.isTrigger);
        // The detector starts switched off, so a fresh copy cannot report a fall before something
        // enables it.
        Assert.False(trigger.enabled);
        // Standing, the detector is clear of the floor; lying on its face (centre 0.0125 up) its slab reaches below it.
        float bottom = 0.1f + detector.transform.localPosition.Y - trigger.size.Y / 2f;
        Assert.True(bottom > 0.05f, "a standing piece would report a fall");
        // On its face the piece has its thin z axis upright, so half the trigger's z size has to
        // be more than the 0.0125 at which the centre lies.
        Assert.True(0.0125f - trigger.size.Z / 2f < 0f, "a piece lying flat would never report its fall");

        var foot = root.transform.Find("FootMarker")!.sceneObject;
        Assert.Equal(SpotLayer, foot.layer);
        Assert.NotNull(foot.GetComponent<SphereCollider>());
        Assert.Null(foot.GetComponent<MeshRenderer>());
        // The base of the piece is at -0.1, so the marker has to sit within its lowest 0.02.
        Assert.True(foot.transform.localPosition.Y < -0.08f);

        // Thousands of pieces are drawn: a few combined parts each.
        Assert.InRange(root.GetComponentsInChildren<MeshRenderer>(true).Count, 2, 4);
    }

    [Fact]
    public void The_goal_and_the_start_sit_on_their_layers_with_the_children_their_behaviours_find()
    {
        var goal = Copy(OBJ_TYPE.GOAL_OBJ);
        Assert.Equal(GoalLayer, goal.layer);
        Assert.NotNull(goal.GetComponent<Collider>());
        Assert.NotNull(goal.transform.Find(EndObj.FlagName));
        Assert.NotNull(goal.transform.Find(EndObj.FxName));

        // Copied straight from the catalogue, so that the goal and the start share one host.
        var start = Catalogue[(int)OBJ_TYPE.START_POS].Copy();
        Assert.Equal(StartLayer, start.layer);
        var pad = Assert.IsType<BoxCollider>(start.GetComponent<Collider>());
        Assert.True(pad.isTrigger);
        // 0.28 is also the least width that the scale test accepts for START_POS.
        Assert.True(pad.size.X >= 0.28f && pad.size.Z >= 0.28f, "the pad's trigger must cover the pad");
        Assert.NotNull(start.transform.Find(StartObj.RingName));
    }

    [Theory]
    [InlineData(OBJ_TYPE.Campfire1, "Flame")]
    [InlineData(OBJ_TYPE.Lamp1, "Flame")]
    [InlineData(OBJ_TYPE.LAMP2, "Flame")]
    [InlineData(OBJ_TYPE.Windmill, "Fan")]
    [InlineData(OBJ_TYPE.Tree_With_Ax, "Tree/Foliage")]
    [InlineData(OBJ_TYPE.Tree1, "Tree/Foliage")]
    [InlineData(OBJ_TYPE.SnowMan, "Body")]
    [InlineData(OBJ_TYPE.Arch1, "Burst")]
    [InlineData(OBJ_TYPE.DesertArch, "Burst")]
    [InlineData(OBJ_TYPE.CrossingGate, "Arm")]
    public void Interactive_props_have_a_reacting_zone_within_reach_of_a_fallen_domino(OBJ_TYPE kind, string zoneName)
    {
        var root = Copy(kind);
        // A slash in the name steps down one level, so "Tree/Foliage" is a grandchild of the root.
        var zone = root.transform.Find(zoneName)!.sceneObject;

        Assert.Equal(ReactiveLayer, zone.layer);
        var trigger = Assert.IsType<BoxCollider>(zone.GetComponent<Collider>());
        // A fallen domino looks 0.165 around its detector, which lies about 0.0125 above the floor.
        var lowest = zone.transform.TransformPoint(trigger.center - trigger.size / 2f);
        // The copy stands at the origin, so world Y is the height above the floor. Only Y is
        // compared, which a turn about the vertical axis, such as the gate arm's 180 degrees,
        // leaves unchanged.
        Assert.InRange(lowest.Y, -0.01f, 0.15f);
        // The zone only senses, so the prop needs a separate solid collider to stop a domino.
        Assert.Contains(root.GetComponentsInChildren<Collider>(true), c => !c.isTrigger && c.sceneObject.layer == SolidLayer);
    }

    [Fact]
    public void Moving_parts_start_in_the_poses_their_behaviours_expect()
    {
        var flame = Copy(OBJ_TYPE.Campfire1).transform.Find("Flame/FIRE")!;
        Assert.False(flame.sceneObject.activeSelf, "a camp fire starts unlit");
        Assert.False(Catalogue[(int)OBJ_TYPE.Lamp1].Copy().transform.Find("Flame/FIRE")!.sceneObject.activeSelf);

        var arm = Catalogue[(int)OBJ_TYPE.CrossingGate].Copy().transform.Find("Arm")!;
        AssertAngles(new Vector3(0, 180, 0), arm.localEulerAngles);
        // A point 0.7 along the arm's own x axis lands near x = -0.7 after the half turn; the
        // limit of -0.6 leaves room for a pivot slightly off the origin.
        Assert.True(arm.TransformPoint(new Vector3(0.7f, 0, 0)).X < -0.6f, "a closed arm lies along the gate's -x");

        var hinge = Catalogue[(int)OBJ_TYPE.Rot0].Copy().transform.Find("HingeRoot")!;
        AssertAngles(new Vector3(0, 0, 90), hinge.localEulerAngles);
        Assert.NotNull(hinge.sceneObject.GetComponent<RigidBody>());

        Assert.NotNull(Catalogue[(int)OBJ_TYPE.Windmill].Copy().transform.Find("Fan/Sails"));
        Assert.Equal(3, Catalogue[(int)OBJ_TYPE.SnowMan].Copy().GetComponentsInChildren<RigidBody>(true).Count);
        Assert.NotNull(Catalogue[(int)OBJ_TYPE.Train0].Copy().GetComponent<RigidBody>());
    }

    /// <summary>
    /// The number after the kind picks the axis, 0 for x and 1 for y, and the last two values are
    /// the inclusive limits. CrossingGate appears twice, for its height and its length.
    /// </summary>
    [Theory]
    [InlineData(OBJ_TYPE.Tree1, 1, 0.5f, 0.9f)]
    [InlineData(OBJ_TYPE.TREE2, 1, 0.5f, 0.9f)]
    [InlineData(OBJ_TYPE.HOUSE1, 1, 0.5f, 0.8f)]
    [InlineData(OBJ_TYPE.HOUSE3, 1, 0.5f, 0.8f)]
    [InlineData(OBJ_TYPE.Tent, 1, 0.4f, 0.5f)]
    [InlineData(OBJ_TYPE.Fence1, 1, 0.16f, 0.2f)]
    [InlineData(OBJ_TYPE.Fence2, 0, 0.58f, 0.62f)]
    [InlineData(OBJ_TYPE.Bench, 1, 0.13f, 0.18f)]
    [InlineData(OBJ_TYPE.Lamp1, 1, 0.42f, 0.5f)]
    [InlineData(OBJ_TYPE.CrossingGate, 1, 0.33f, 0.42f)]
    [InlineData(OBJ_TYPE.CrossingGate, 0, 0.7f, 0.8f)]
    [InlineData(OBJ_TYPE.RollingBall, 1, 0.11f, 0.13f)]
    [InlineData(OBJ_TYPE.START_POS, 0, 0.28f, 0.4f)]
    [InlineData(OBJ_TYPE.GOAL_OBJ, 1, 0.33f, 0.38f)]
    [InlineData(OBJ_TYPE.Train0, 0, 0.9f, 1f)]
    [InlineData(OBJ_TYPE.Train1, 0, 0.5f, 0.6f)]
    public void Models_keep_to_the_diorama_scale(OBJ_TYPE kind, int axis, float least, float most)
    {
        var (min, max) = Bounds(Copy(kind));
        // Height is taken from the origin up, not from the lowest point, so parts sunk into the
        // floor do not add to it; x and z give the full width.
        float extent = axis switch { 0 => max.X - min.X, 1 => max.Y, _ => max.Z - min.Z };
        Assert.InRange(extent, least, most);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Two_copies_share_their_meshes_and_materials(OBJ_TYPE kind)
    {
        var first = Copy(kind).GetComponentsInChildren<MeshRenderer>(true);
        var second = Catalogue[(int)kind].Copy().GetComponentsInChildren<MeshRenderer>(true);

        Assert.Equal(first.Count, second.Count);
        for (int i = 0; i < first.Count; i++)
        {
            // Same compares references, so a copy with an equal mesh of its own still fails.
            // Renderers are paired by index, so both copies must also list them in the same order.
            Assert.Same(first[i].mesh, second[i].mesh);
            Assert.Same(first[i].material, second[i].material);
        }
    }

    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        for (int i = 0; i < 3; i++)
        {
            // Angles are compared round the circle: a difference that wraps to 359.995 counts as
            // 0.005 and passes, where a plain subtraction would report almost a full turn.
            float off = EulerAngles.Wrap(expected[i] - actual[i]);
            Assert.True(MathF.Min(off, 360f - off) < 0.01f, $"expected {expected}, got {actual}");
        }
    }

    /// <summary>The world-space box around every mesh of the object, hidden ones included.</summary>
    private static (Vector3 min, Vector3 max) Bounds(SceneObject root)
    {
        // The extremes are set the wrong way round so that the first corner replaces both; a root
        // without any mesh would return them unchanged.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            var mesh = renderer.mesh!;
            var world = renderer.transform.localToWorldMatrix;
            // The three bits of the counter choose min or max for x, y and z: corner 5, binary
            // 101, is max x, min y, max z. All eight corners are needed, because a rotated part
            // can have its world extremes at any of them.
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? mesh.boundsMin.X : mesh.boundsMax.X,
                    (corner & 2) == 0 ? mesh.boundsMin.Y : mesh.boundsMax.Y,
                    (corner & 4) == 0 ? mesh.boundsMin.Z : mesh.boundsMax.Z);
                // Boxing the turned corners can give a box larger than the mesh itself, so the
                // sizes measured for rotated parts are upper bounds.
                var point = Vector3.Transform(local, world);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }
        return (min, max);
    }
}
