/*
 * Registers the desert recipes, most of them built here from boxes, blobs and cylinders, with the
 * tent drawn by the camp's method and doors, windows, arch frame and tree pivot coming from other
 * prop helpers. Fronts face -z. Houses pass one wall size to the door and window helpers so these
 * follow the walls, but the solid shapes have their own numbers and must be kept in step by hand.
 */
using System.Numerics;

namespace Domino.Game.Content.Props;

/// <summary>The desert diorama: a sandstone arch, adobe and domed houses, rocks, a striped tent, a palm and a fossil.</summary>
internal static class DesertProps
{
    private const string Sandstone = "#e39a6a";
    private const string Bone = "#f3ecd9";

    public static void AddTo(RecipeBook book)
    {
        book.Add(OBJ_TYPE.DesertArch, SandstoneArch);
        book.Add(OBJ_TYPE.DesertHouse1, Adobe);
        book.Add(OBJ_TYPE.DesertHouse2, DomedHouse);
        book.Add(OBJ_TYPE.DesertRock1, Mesa);
        book.Add(OBJ_TYPE.DesertRock2, Boulders);
        book.Add(OBJ_TYPE.DesertRock3, Spire);
        book.Add(OBJ_TYPE.DesertTent, m => CampProps.RidgeTent(m, "#efe2c4", Tones.Terracotta, length: 0.5f, height: 0.3f, width: 0.56f));
        book.Add(OBJ_TYPE.DesertTree, Palm);
        book.Add(OBJ_TYPE.Fossil, Fossil);
    }

    private static void SandstoneArch(ModelBuilder m)
    {
        // Multiplying both place and turn by the side mirrors the pillars. The upper blocks start
        // at 0.195, just inside the lower ones that end at 0.2, which hides the joint.
        foreach (float side in new[] { -1f, 1f })
        {
            m.Box("Pillar", Tones.Terracotta, new Vector3(0.18f * side, 0.1f, 0f), new Vector3(0.1f, 0.2f, 0.11f), new Vector3(0f, 8f * side, 0f));
            m.Box("Pillar", Sandstone, new Vector3(0.17f * side, 0.27f, 0f), new Vector3(0.085f, 0.15f, 0.095f), new Vector3(0f, -6f * side, 0f));
        }
        m.Box("Lintel", Tones.Terracotta, new Vector3(0f, 0.38f, 0f), new Vector3(0.48f, 0.08f, 0.11f), new Vector3(0f, 0f, 3f));
        m.Box("Cap", Sandstone, new Vector3(-0.04f, 0.43f, 0f), new Vector3(0.26f, 0.035f, 0.09f));
        // These measures repeat the lower pillars' x, width and depth, and 0.42 is the height of
        // the untilted lintel's top. Keep them matched to the blocks above. Both particle effects
        // hang on the node this returns.
        var burst = LandmarkProps.ArchFrame(m, pillarX: 0.18f, pillarSize: new Vector3(0.1f, 0.42f, 0.11f));
        ParticleLooks.Flutter(burst, new Vector3(0f, 0.3f, 0f), new Vector3(0.22f, 0.06f, 0.08f), Sandstone, Tones.Sand, Tones.Terracotta);
        ParticleLooks.Sparkles(burst, new Vector3(0f, 0.16f, 0f), "#ffcf6a");
    }

    private static void Adobe(ModelBuilder m)
    {
        var walls = new Vector3(0.4f, 0.3f, 0.34f);
        m.Box("Walls", Tones.Sand, new Vector3(0f, walls.Y / 2f, 0f), walls);
        m.Box("Parapet", "#dcb88a", new Vector3(0f, walls.Y + 0.015f, 0f), new Vector3(0.42f, 0.03f, 0.36f));
        // The beams run from z -0.2 to -0.16 and the front wall is at -0.17, so 0.03 sticks out
        // and the rest is buried in the wall.
        foreach (float x in new[] { -0.12f, 0f, 0.12f })
            m.Box("Beam", Tones.DarkWood, new Vector3(x, 0.26f, -0.18f), new Vector3(0.022f, 0.022f, 0.04f));
        HouseProps.Door(m, walls, -0.08f, "#3aa6a0");
        HouseProps.Window(m, walls, 0.1f, 0.15f, "#3aa6a0");
        // The height is the 0.3 walls plus the 0.03 parapet, written out, so changing the wall
        // size does not change it.
        m.SolidBox(new Vector3(0f, 0.165f, 0f), new Vector3(0.4f, 0.33f, 0.34f));
    }

    private static void DomedHouse(ModelBuilder m)
    {
        var walls = new Vector3(0.34f, 0.26f, 0.34f);
        m.Box("Walls", "#f4ede0", new Vector3(0f, walls.Y / 2f, 0f), walls);
        // Centred on the walls' top, so the lower half is hidden inside and only 0.13 rises above.
        // That gives the 0.39 height of the solid box.
        m.Sphere("Dome", Tones.Terracotta, new Vector3(0f, walls.Y, 0f), new Vector3(0.3f, 0.26f, 0.3f));
        HouseProps.Door(m, walls, 0f, Tones.Terracotta);
        // A disc lying along z, half sunk in the front wall so that 0.01 shows; its upper part
        // rounds off the door.
        m.Cylinder("DoorArch", Tones.Terracotta, new Vector3(0f, 0.15f, -walls.Z / 2f), 0.08f, 0.02f, new Vector3(90f, 0f, 0f));
        HouseProps.Window(m, walls, 0.11f, 0.17f, "#3f7fe8");
        HouseProps.Window(m, walls, -0.11f, 0.17f, "#3f7fe8");
        m.SolidBox(new Vector3(0f, 0.195f, 0f), new Vector3(0.34f, 0.39f, 0.34f));
    }

    private static void Mesa(ModelBuilder m)
    {
        // The three layers meet exactly, at heights 0.1 and 0.18, and end at 0.24. A change to one
        // layer's height means moving those above it and the solid box.
        m.Box("Layer", Tones.Terracotta, new Vector3(0f, 0.05f, 0f), new Vector3(0.3f, 0.1f, 0.26f));
        m.Box("Layer", Sandstone, new Vector3(0.02f, 0.14f, -0.01f), new Vector3(0.24f, 0.08f, 0.2f), new Vector3(0f, 12f, 0f));
        m.Box("Layer", Tones.Terracotta, new Vector3(-0.01f, 0.21f, 0f), new Vector3(0.16f, 0.06f, 0.14f), new Vector3(0f, -8f, 0f));
        m.SolidBox(new Vector3(0f, 0.12f, 0f), new Vector3(0.3f, 0.24f, 0.26f));
    }

    private static void Boulders(ModelBuilder m)
    {
        m.Blob("Boulder", "#c98f5e", new Vector3(-0.05f, 0.08f, 0f), new Vector3(0.22f, 0.17f, 0.2f));
        m.Blob("Boulder", Sandstone, new Vector3(0.1f, 0.05f, -0.05f), new Vector3(0.14f, 0.1f, 0.13f));
        m.Blob("Pebble", Tones.Terracotta, new Vector3(0.05f, 0.02f, 0.09f), new Vector3(0.07f, 0.04f, 0.06f));
        m.SolidBox(new Vector3(0.02f, 0.08f, 0f), new Vector3(0.3f, 0.16f, 0.24f));
    }

    private static void Spire(ModelBuilder m)
    {
        m.Cylinder("Spire", Sandstone, new Vector3(0f, 0.16f, 0f), 0.15f, 0.32f);
        m.Blob("Top", Tones.Terracotta, new Vector3(0f, 0.33f, 0f), new Vector3(0.19f, 0.1f, 0.18f));
        m.Blob("Foot", Tones.Terracotta, new Vector3(0.1f, 0.04f, -0.04f), new Vector3(0.12f, 0.08f, 0.11f));
        // Covers the shaft and the cap up to 0.38, but the foot boulder reaches out to about x
        // 0.16, beyond the post.
        m.SolidPost(new Vector3(0f, 0.19f, 0f), 0.09f, 0.38f);
    }

    /// <summary>A leaning palm: two trunk segments, six drooping fronds and a few coconuts.</summary>
    private static void Palm(ModelBuilder m)
    {
        var tree = TreeProps.Pivot(m);
        tree.Cylinder("Trunk", "#a47b52", new Vector3(0f, 0.14f, 0f), 0.065f, 0.28f, new Vector3(0f, 0f, -6f));
        // Leans further than the lower segment and starts at about (0.007, 0.272), just inside
        // that one's top, so the trunk bends without a gap. Its own top, near (0.053, 0.528), is
        // where the crown sits.
        tree.Cylinder("Trunk", "#b88d60", new Vector3(0.03f, 0.4f, 0f), 0.055f, 0.26f, new Vector3(0f, 0f, -10f));
        var crown = new Vector3(0.055f, 0.54f, 0f);
        var foliage = TreeProps.Foliage(tree, 0.44f, 0.58f, "#5fa845", "#7cc25a");
        for (int i = 0; i < 6; i++)
        {
            float yaw = i * 60f + 15f, rad = yaw * MathF.PI / 180f;
            // The way +x points after a turn by yaw about y, hence the minus on z. It has to agree
            // with the frond's own turn, or the fronds would not point away from the crown.
            var outward = new Vector3(MathF.Cos(rad), 0f, -MathF.Sin(rad));
            // The centre lies 0.11 out, close to half the tilted frond's reach, so the inner end
            // stays at the crown. The -22 degrees lowers the outer end.
            tree.Box("Frond", "#5fa845", crown + outward * 0.11f - new Vector3(0f, 0.025f, 0f), new Vector3(0.24f, 0.012f, 0.06f), new Vector3(0f, yaw, -22f), foliage);
        }
        tree.Sphere("Coconut", "#6b4429", crown + new Vector3(0.02f, -0.03f, -0.025f), new Vector3(0.04f, 0.04f, 0.04f), foliage);
        tree.Sphere("Coconut", "#6b4429", crown + new Vector3(-0.025f, -0.035f, 0.01f), new Vector3(0.04f, 0.04f, 0.04f), foliage);
        // Added to the model rather than the pivot, upright at x 0 and only 0.4 high, so the crown
        // above has no solid.
        m.SolidPost(new Vector3(0f, 0.2f, 0f), 0.04f, 0.4f);
    }

    /// <summary>A half-buried skeleton in a low sand mound.</summary>
    private static void Fossil(ModelBuilder m)
    {
        m.Sphere("Mound", Tones.Sand, new Vector3(0f, 0.015f, 0f), new Vector3(0.52f, 0.07f, 0.32f));
        m.Box("Spine", Bone, new Vector3(0f, 0.045f, 0f), new Vector3(0.34f, 0.02f, 0.025f));
        foreach (float x in new[] { -0.09f, -0.03f, 0.03f, 0.09f })
            m.Box("Rib", Bone, new Vector3(x, 0.042f, 0f), new Vector3(0.018f, 0.014f, 0.13f - MathF.Abs(x) * 0.4f));
        m.Box("Skull", Bone, new Vector3(0.2f, 0.05f, 0f), new Vector3(0.07f, 0.04f, 0.05f), new Vector3(0f, 0f, -8f));
        m.Box("Jaw", Bone, new Vector3(0.225f, 0.032f, 0f), new Vector3(0.05f, 0.012f, 0.04f));
        // Smaller than the mound, 0.48 by 0.28 against 0.52 by 0.32, leaving its thin rim out, and
        // as high as the mound's top at 0.05.
        m.SolidBox(new Vector3(0f, 0.025f, 0f), new Vector3(0.48f, 0.05f, 0.28f));
    }
}
