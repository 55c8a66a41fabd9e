/*
 * Builds the park furniture from recipes that a RecipeBook stores by object kind. AddTo only
 * registers delegates; when one runs, it adds coloured parts to the ModelBuilder it is given and
 * then solid colliders to that builder's root. Both lamps share LampPost for the post and its
 * collider, and LampFire for the object that carries their light and halo. The two fence meshes
 * are static and lazily combined, so repeated fences reuse them. Models stand on the floor at y =
 * 0.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>Park furniture: a bench, two lamps that light up, a signpost, fences, stone walls and a crate.</summary>
internal static class ParkProps
{
    /// <summary>
    /// Stone walls use this length too, and their corner and colliders follow it. The picket and
    /// post positions are plain numbers that have to be changed along with it.
    /// </summary>
    private const float FenceLength = 0.6f;
    private const float FenceHeight = 0.18f;
    private const string Paint = "#f4f1ea";

    private static readonly Lazy<Mesh> Pickets = new(() =>
    {
        var pickets = new MeshCombiner();
        for (int i = 0; i < 6; i++)
        {
            // Runs from -0.25 to 0.25. The outer pickets stand 0.05 inside the ends at ±0.3, so
            // the 0.1 spacing carries on across two sections set end to end.
            float x = -0.25f + 0.1f * i;
            pickets.Add(SharedMeshes.UnitBox, new Vector3(x, 0.08f, 0f), new Vector3(0.045f, 0.16f, 0.014f));
            // A square turned by 45 degrees and centred on the picket's top forms its point: the
            // diagonal, 0.032 × 1.414 ≈ 0.045, equals the picket's width.
            pickets.Add(SharedMeshes.UnitBox, new Vector3(x, 0.16f, 0f), new Vector3(0.032f, 0.032f, 0.014f), new Vector3(0f, 0f, 45f));
        }
        return pickets.ToMesh("FencePickets");
    });

    private static readonly Lazy<Mesh> PostsAndRails = new(() =>
    {
        var fence = new MeshCombiner();
        // The end posts reach 0.28 + 0.0175 = 0.2975, just inside the section's end. The centre
        // height 0.09 is half of FenceHeight, which keeps their feet on the floor.
        foreach (float x in new[] { -0.28f, 0f, 0.28f }) fence.Add(SharedMeshes.UnitBox, new Vector3(x, 0.09f, 0f), new Vector3(0.035f, FenceHeight, 0.035f));
        foreach (float y in new[] { 0.07f, 0.14f }) fence.Add(SharedMeshes.UnitBox, new Vector3(0f, y, 0f), new Vector3(FenceLength, 0.025f, 0.018f));
        return fence.ToMesh("FencePostsAndRails");
    });

    /// <summary>
    /// Call this once per book, since RecipeBook.Add throws when a kind already has a recipe.
    /// </summary>
    public static void AddTo(RecipeBook book)
    {
        book.Add(OBJ_TYPE.Bench, Bench);
        book.Add(OBJ_TYPE.Lamp1, Lantern);
        book.Add(OBJ_TYPE.LAMP2, GlobeLamp);
        book.Add(OBJ_TYPE.SIGNPOST, Signpost);
        // The mesh is read inside the lambda, so it is combined when the first such fence is built
        // and not at registration.
        book.Add(OBJ_TYPE.Fence1, m => Fence(m, Pickets.Value, Tones.Wood, rails: true));
        book.Add(OBJ_TYPE.Fence2, m => Fence(m, PostsAndRails.Value, Paint, rails: false));
        book.Add(OBJ_TYPE.RockFenceL, m => StoneWall(m, turn: -1f));
        book.Add(OBJ_TYPE.RockFenceR, m => StoneWall(m, turn: 1f));
        book.Add(OBJ_TYPE.Box, Crate);
    }

    private static void Bench(ModelBuilder m)
    {
        m.Box("Seat", Tones.Wood, new Vector3(0f, 0.08f, -0.025f), new Vector3(0.36f, 0.012f, 0.045f));
        m.Box("Seat", Tones.Wood, new Vector3(0f, 0.08f, 0.025f), new Vector3(0.36f, 0.012f, 0.045f));
        m.Box("Back", Tones.Wood, new Vector3(0f, 0.115f, 0.052f), new Vector3(0.36f, 0.035f, 0.01f), new Vector3(-10f, 0f, 0f));
        m.Box("Back", Tones.Wood, new Vector3(0f, 0.152f, 0.058f), new Vector3(0.36f, 0.03f, 0.01f), new Vector3(-10f, 0f, 0f));
        foreach (float x in new[] { -0.15f, 0.15f })
        {
            m.Box("Frame", Tones.Metal, new Vector3(x, 0.045f, 0f), new Vector3(0.014f, 0.09f, 0.1f));
            m.Box("Armrest", Tones.Metal, new Vector3(x, 0.11f, -0.005f), new Vector3(0.016f, 0.01f, 0.09f));
        }
        // One box from the floor to 0.17 stands for seat, back and frame together.
        m.SolidBox(new Vector3(0f, 0.085f, 0.005f), new Vector3(0.38f, 0.17f, 0.12f)).Knocks();
    }

    /// <summary>A lantern on a post; lit, its glass glows and a halo breathes around it.</summary>
    private static void Lantern(ModelBuilder m)
    {
        LampPost(m, "#2b2b33", 0.39f);
        m.Box("Sill", Tones.Metal, new Vector3(0f, 0.39f, 0f), new Vector3(0.07f, 0.012f, 0.07f));
        m.Box("Glass", "#fff3c8", new Vector3(0f, 0.425f, 0f), new Vector3(0.058f, 0.06f, 0.058f));
        m.Cone("Cap", Tones.Metal, new Vector3(0f, 0.475f, 0f), 0.1f, 0.04f);
        // This height repeats the centre of the glass. The light and halo sit at zero under the
        // returned object, so move both heights together.
        var fire = LampFire(m, 0.425f);
        // Slightly larger than the 0.058 glass, so the glowing faces lie outside the glass and not
        // in the same plane.
        m.Part("Light", SharedMeshes.UnitBox, SharedMaterials.Glowing("#ffd65a", 0.9f), Vector3.Zero, new Vector3(0.061f, 0.062f, 0.061f), parent: fire);
        ParticleLooks.Glow(fire, Vector3.Zero, "#ffd65a", size: 0.38f);
    }

    /// <summary>A green post carrying a glass globe; lit, the globe glows and a halo breathes around it.</summary>
    private static void GlobeLamp(ModelBuilder m)
    {
        LampPost(m, "#2f6b4f", 0.37f);
        m.Sphere("Globe", "#fff3c8", new Vector3(0f, 0.41f, 0f), new Vector3(0.09f, 0.09f, 0.09f));
        m.Cylinder("Cap", "#2f6b4f", new Vector3(0f, 0.455f, 0f), 0.04f, 0.015f);
        var fire = LampFire(m, 0.41f);
        // Encloses the 0.09 globe in the same way as the lantern's light encloses its glass.
        m.Part("Light", SharedMeshes.UnitSphere, SharedMaterials.Glowing("#ffe08a", 0.9f), Vector3.Zero, new Vector3(0.095f, 0.095f, 0.095f), parent: fire);
        ParticleLooks.Glow(fire, Vector3.Zero, "#ffe08a", size: 0.42f);
    }

    /// <summary>
    /// The height sets only the visible post; the collider is the same for both lamps and reaches
    /// past the post to cover the light on top.
    /// </summary>
    private static void LampPost(ModelBuilder m, string hex, float height)
    {
        m.Cylinder("Base", hex, new Vector3(0f, 0.015f, 0f), 0.06f, 0.03f);
        m.Cylinder("Post", hex, new Vector3(0f, height / 2f, 0f), 0.022f, height);
        m.SolidPost(new Vector3(0f, 0.225f, 0f), 0.03f, 0.45f);
    }

    /// <summary>The lamp's zone reaches down to the floor, where a falling domino's reach is measured from.</summary>
    private static SceneObject LampFire(ModelBuilder m, float lightHeight) =>
        FireParts.Flame(m, new Vector3(0.2f, 0.46f, 0.2f), new Vector3(0f, 0.23f, 0f), new Vector3(0f, lightHeight, 0f));

    private static void Signpost(ModelBuilder m)
    {
        m.Box("Post", Tones.DarkWood, new Vector3(0f, 0.17f, 0f), new Vector3(0.025f, 0.34f, 0.025f));
        m.Box("Board", Tones.Wood, new Vector3(0.06f, 0.29f, -0.016f), new Vector3(0.15f, 0.04f, 0.01f));
        // Centred on the board's end, 0.06 + 0.15 / 2 = 0.135; its diagonal of about 0.04 matches
        // the board's height, so the corner reads as an arrow point.
        m.Box("Tip", Tones.Wood, new Vector3(0.135f, 0.29f, -0.016f), new Vector3(0.028f, 0.028f, 0.01f), new Vector3(0f, 0f, 45f));
        m.Box("Board", Tones.Cream, new Vector3(-0.055f, 0.22f, -0.016f), new Vector3(0.13f, 0.036f, 0.01f), new Vector3(0f, 0f, 4f));
        // Follows the board's 4 degree tilt: 45 + 4 = 49 degrees, and the left end lies 0.065 ×
        // sin 4° ≈ 0.0045 lower, at 0.2155.
        m.Box("Tip", Tones.Cream, new Vector3(-0.12f, 0.2155f, -0.016f), new Vector3(0.025f, 0.025f, 0.01f), new Vector3(0f, 0f, 49f));
        m.SolidPost(new Vector3(0f, 0.17f, 0f), 0.025f, 0.34f).Knocks();
    }

    /// <summary>A fence section 0.6 long along x, 0.18 high.</summary>
    private static void Fence(ModelBuilder m, Mesh boards, string hex, bool rails)
    {
        m.Part("Boards", boards, hex, Vector3.Zero, Vector3.One);
        // The picket mesh has no rails; they are separate parts because their colour differs.
        // PostsAndRails already contains its own.
        if (rails)
        {
            // Spans z 0.007 to 0.017, so it lies against the pickets' +z face, which ends at
            // 0.007.
            m.Box("Rail", Tones.DarkWood, new Vector3(0f, 0.05f, 0.012f), new Vector3(FenceLength, 0.022f, 0.01f));
            m.Box("Rail", Tones.DarkWood, new Vector3(0f, 0.12f, 0.012f), new Vector3(FenceLength, 0.022f, 0.01f));
        }
        m.SolidBox(new Vector3(0f, FenceHeight / 2f, 0f), new Vector3(FenceLength, FenceHeight, 0.04f)).Knocks();
    }

    /// <summary>A dry-stone wall 0.6 long along x that turns a corner towards +z at its left (-1) or right (+1) end.</summary>
    private static void StoneWall(ModelBuilder m, float turn)
    {
        m.Box("Wall", Tones.Stone, new Vector3(0f, 0.07f, 0f), new Vector3(FenceLength, 0.14f, 0.08f));
        m.Box("Coping", Tones.DarkStone, new Vector3(0f, 0.15f, 0f), new Vector3(FenceLength + 0.01f, 0.025f, 0.09f));
        // For turn = 1, x is 0.3 - 0.04 = 0.26, which puts the outer side of the 0.08 wide leg
        // flush with the wall's end at 0.3. The leg's z runs from 0.04 to 0.28, starting exactly
        // at the main wall's face.
        var corner = new Vector3(turn * (FenceLength / 2f - 0.04f), 0f, 0.16f);
        m.Box("Wall", Tones.Stone, corner + new Vector3(0f, 0.07f, 0f), new Vector3(0.08f, 0.14f, 0.24f));
        m.Box("Coping", Tones.DarkStone, corner + new Vector3(0f, 0.15f, 0f), new Vector3(0.09f, 0.025f, 0.25f));
        // The stones sit on the -z face, away from the corner leg. Their x is multiplied by turn,
        // so the left and right walls mirror each other.
        m.Blob("Stone", "#bfc3c8", new Vector3(-turn * 0.12f, 0.09f, -0.042f), new Vector3(0.09f, 0.06f, 0.02f));
        m.Blob("Stone", "#969ba3", new Vector3(turn * 0.05f, 0.04f, -0.042f), new Vector3(0.1f, 0.05f, 0.02f));
        m.Blob("Moss", Tones.Leaf, new Vector3(-turn * 0.2f, 0.165f, 0f), new Vector3(0.1f, 0.02f, 0.07f));
        m.SolidBox(new Vector3(0f, 0.08f, 0f), new Vector3(FenceLength, 0.16f, 0.08f));
        // Both boxes go on the root and form the L shape. Knocks puts its sound on the collider's
        // object, so one call serves the two.
        m.SolidBox(corner + new Vector3(0f, 0.08f, 0f), new Vector3(0.08f, 0.16f, 0.24f)).Knocks();
    }

    private static void Crate(ModelBuilder m)
    {
        m.Box("Crate", Tones.Wood, new Vector3(0f, 0.08f, 0f), new Vector3(0.16f, 0.16f, 0.16f));
        // The bands are 0.006 wider than the crate, so they stand out 0.003 on each side.
        m.Box("Band", Tones.DarkWood, new Vector3(0f, 0.15f, 0f), new Vector3(0.166f, 0.02f, 0.166f));
        m.Box("Band", Tones.DarkWood, new Vector3(0f, 0.01f, 0f), new Vector3(0.166f, 0.02f, 0.166f));
        // Turned about z, the brace shows as a diagonal on the two z faces. Its ends reach about
        // 0.066 above and below the centre, just into the bands.
        m.Box("Brace", Tones.DarkWood, new Vector3(0f, 0.08f, 0f), new Vector3(0.17f, 0.018f, 0.166f), new Vector3(0f, 0f, 45f));
        m.SolidBox(new Vector3(0f, 0.08f, 0f), new Vector3(0.16f, 0.16f, 0.16f)).Knocks();
    }
}
