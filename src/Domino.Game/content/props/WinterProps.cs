/*
 * Registers the winter recipes: AddTo ties an OBJ_TYPE to a method or lambda that receives a
 * ModelBuilder and adds visible shapes to it, plus colliders where the prop must block. Both pines
 * come from TreeProps.Pine and the cabin's shell from HouseProps, so a change there shows here
 * too. The methods keep no state between calls. A part given a parent is placed in that parent's
 * coordinates; heights start from the floor at y = 0, and front details lie towards -Z.
 */
using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Game.Content.Props;

/// <summary>The winter diorama: a snowman that breaks apart, snowy pines, a lit cabin, rocks, drifts and a present.</summary>
internal static class WinterProps
{
    public const string SnowmanBodyName = "Body";

    public static void AddTo(RecipeBook book)
    {
        book.Add(OBJ_TYPE.SnowMan, Snowman);
        book.Add(OBJ_TYPE.SnowTree1, m => TreeProps.Pine(m, "#2f7a58", snowCaps: true));
        book.Add(OBJ_TYPE.ChristmasTree, ChristmasTree);
        book.Add(OBJ_TYPE.SnowHouse, Cabin);
        book.Add(OBJ_TYPE.SnowRock1, m => SnowRock(m, (Vector3.Zero, new Vector3(0.3f, 0.16f, 0.24f))));
        book.Add(OBJ_TYPE.SnowRock2, m => SnowRock(m,
            (new Vector3(-0.06f, 0f, 0f), new Vector3(0.22f, 0.2f, 0.2f)),
            (new Vector3(0.1f, 0f, -0.04f), new Vector3(0.16f, 0.11f, 0.15f))));
        book.Add(OBJ_TYPE.Snow1, Drift);
        book.Add(OBJ_TYPE.ChristmasPresent, Present);
    }

    /// <summary>
    /// Three loose balls under a reacting "Body": each ball is a kinematic body of its own on the solid
    /// layer, so breaking the snowman only has to make them dynamic, in a puff of snow.
    /// </summary>
    private static void Snowman(ModelBuilder m)
    {
        m.root.layer = PropLayers.Solid;
        // Centred at half its height, the zone spans the floor to 0.48, about the top of the head
        // ball (0.43 + 0.06 = 0.49). If the balls are moved or resized, this box has to follow.
        var body = m.ReactiveZone(SnowmanBodyName, Vector3.Zero, new Vector3(0.26f, 0.48f, 0.26f), new Vector3(0f, 0.24f, 0f));
        body.AddComponent<BreakRigidbodies>();
        ParticleLooks.SnowPuff(body, new Vector3(0f, 0.26f, 0f), 0.1f);
        // Neighbouring balls overlap slightly so that no gap shows: the bottom one ends at 0.24
        // and the middle one starts at 0.3 - 0.085 = 0.215.
        Ball(m, body, "Bottom", 0.12f, 0.24f);
        var middle = Ball(m, body, "Middle", 0.3f, 0.17f);
        var head = Ball(m, body, "Head", 0.43f, 0.12f);
        // Details are parented to a ball, not to the body, so they travel with it once the snowman
        // breaks; their positions are offsets from that ball's centre.
        m.Sphere("Button", Tones.Metal, new Vector3(0f, 0.02f, -0.082f), new Vector3(0.018f, 0.018f, 0.01f), middle);
        m.Sphere("Button", Tones.Metal, new Vector3(0f, -0.025f, -0.08f), new Vector3(0.018f, 0.018f, 0.01f), middle);
        m.Ring("Scarf", Tones.Red, new Vector3(0f, 0.06f, 0f), 0.13f, 0.025f, parent: middle);
        // Turned -90 degrees about X, the cone points along -Z. It runs from -0.05 to -0.10, so
        // its base is buried in the head's 0.06 radius.
        m.Cone("Nose", "#f08a3c", new Vector3(0f, 0f, -0.075f), 0.022f, 0.05f, new Vector3(-90f, 0f, 0f), head);
        m.Box("Eyes", Tones.Metal, new Vector3(0f, 0.022f, -0.052f), new Vector3(0.05f, 0.012f, 0.01f), parent: head);
        m.Cylinder("Hat", Tones.Metal, new Vector3(0f, 0.085f, 0f), 0.07f, 0.07f, parent: head);
        m.Cylinder("Brim", Tones.Metal, new Vector3(0f, 0.052f, 0f), 0.11f, 0.008f, parent: head);
    }

    private static SceneObject Ball(ModelBuilder m, SceneObject body, string name, float height, float diameter)
    {
        // The piece's origin is the ball's centre, which is why the collider and the snow both sit
        // at zero.
        var piece = m.Empty(name, new Vector3(0f, height, 0f), parent: body);
        // Packed snow rolls a little way and stops, instead of bowling across the diorama.
        var ball = piece.MovedBody();
        ball.drag = 1f;
        ball.angularDrag = 4f;
        PropBodies.Sphere(piece, PropLayers.Solid, Vector3.Zero, diameter / 2f);
        // The visible ball is 5% flatter than its spherical collider, 0.228 high for a diameter of
        // 0.24.
        m.Sphere("Snow", Tones.Snow, Vector3.Zero, new Vector3(diameter, diameter * 0.95f, diameter), piece);
        return piece;
    }

    private static void ChristmasTree(ModelBuilder m)
    {
        // Hanging the ornaments on the returned foliage makes them sway with the tree.
        var foliage = TreeProps.Pine(m, "#2f8a4e", snowCaps: false);
        (string hex, Vector3 at)[] baubles =
        [
            (Tones.Red, new(0.12f, 0.2f, -0.12f)), (Tones.Yellow, new(-0.13f, 0.24f, -0.08f)), ("#3f7fe8", new(0.03f, 0.36f, -0.15f)),
            (Tones.Red, new(-0.08f, 0.47f, -0.09f)), (Tones.Yellow, new(0.07f, 0.52f, -0.07f)),
        ];
        // Positions follow the cones' surface by hand: at height 0.2 the lowest tier's radius is
        // about 0.161 and the first bauble sits 0.17 out, so it is partly sunk in. New tier sizes
        // in Pine call for new positions here.
        foreach (var (hex, at) in baubles) m.Sphere("Bauble", hex, at, new Vector3(0.035f, 0.035f, 0.035f), foliage);
        m.Part("Star", SharedMeshes.UnitBox, SharedMaterials.Glowing(Tones.Yellow, 0.7f), new Vector3(0f, 0.74f, 0f), new Vector3(0.05f, 0.05f, 0.02f), new Vector3(0f, 0f, 45f), foliage);
    }

    /// <summary>A log cabin under a snow-laden roof, a warm light in its window.</summary>
    private static void Cabin(ModelBuilder m)
    {
        var walls = new Vector3(0.42f, 0.26f, 0.32f);
        HouseProps.Gabled(m, "#9b6a43", Tones.Snow, walls, 0.2f);
        HouseProps.Door(m, walls, -0.1f, Tones.DarkWood);
        // Centred on the front wall's plane, the pane stands out by half its 0.02 depth.
        m.Part("Window", SharedMeshes.UnitBox, SharedMaterials.Glowing("#ffe08a", 0.6f), new Vector3(0.1f, 0.14f, -walls.Z / 2f), new Vector3(0.08f, 0.07f, 0.02f));
        m.Box("Chimney", Tones.DarkStone, new Vector3(-0.12f, 0.4f, 0.05f), new Vector3(0.06f, 0.14f, 0.06f));
        // The snow is wider than the chimney and starts 0.005 below its top at 0.47, leaving no
        // gap.
        m.Box("ChimneySnow", Tones.Snow, new Vector3(-0.12f, 0.475f, 0.05f), new Vector3(0.07f, 0.02f, 0.07f));
    }

    private static void SnowRock(ModelBuilder m, params (Vector3 at, Vector3 size)[] rocks)
    {
        foreach (var (at, size) in rocks)
        {
            // With its centre at 0.4 of its height, the rock sinks a tenth into the floor and tops
            // out at 0.9; the snow reaches 0.93, just above it.
            m.Blob("Rock", "#8e9bab", at + new Vector3(0f, size.Y * 0.4f, 0f), size);
            m.Blob("Snow", Tones.Snow, at + new Vector3(0f, size.Y * 0.78f, 0f), new Vector3(size.X * 0.8f, size.Y * 0.3f, size.Z * 0.8f));
            // The last factor scales the whole vector, so the collider is 0.81 of size.Y high:
            // 0.13 for a rock of 0.16.
            m.SolidBox(at + new Vector3(0f, size.Y * 0.45f, 0f), new Vector3(size.X, size.Y * 0.9f, size.Z) * 0.9f);
        }
    }

    /// <summary>Flat drifts of snow: ground cover that paths may cross.</summary>
    private static void Drift(ModelBuilder m)
    {
        // Centres lie almost on the floor, so the lower part of a blob is buried and a shallow
        // mound shows.
        m.Blob("Drift", Tones.Snow, new Vector3(0f, 0.005f, 0f), new Vector3(0.34f, 0.05f, 0.26f));
        m.Blob("Drift", Tones.Ice, new Vector3(0.12f, 0.004f, 0.08f), new Vector3(0.18f, 0.035f, 0.14f));
        m.Blob("Drift", Tones.Snow, new Vector3(-0.13f, 0.003f, -0.07f), new Vector3(0.14f, 0.03f, 0.12f));
    }

    private static void Present(ModelBuilder m)
    {
        m.Box("Box", Tones.Red, new Vector3(0f, 0.06f, 0f), new Vector3(0.14f, 0.12f, 0.14f));
        // The ribbons are slightly larger than the box, 0.145 against 0.14, so their faces don't
        // coincide with its faces and flicker.
        m.Box("Ribbon", Tones.Yellow, new Vector3(0f, 0.06f, 0f), new Vector3(0.145f, 0.122f, 0.03f));
        m.Box("Ribbon", Tones.Yellow, new Vector3(0f, 0.06f, 0f), new Vector3(0.03f, 0.122f, 0.145f));
        m.Blob("Bow", Tones.Yellow, new Vector3(-0.022f, 0.13f, 0f), new Vector3(0.045f, 0.03f, 0.03f));
        m.Blob("Bow", Tones.Yellow, new Vector3(0.022f, 0.13f, 0f), new Vector3(0.045f, 0.03f, 0.03f));
        m.SolidBox(new Vector3(0f, 0.07f, 0f), new Vector3(0.14f, 0.14f, 0.14f)).Knocks();
    }
}
