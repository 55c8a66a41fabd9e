/*
 * Builds ground cover from small primitives placed around the prop's origin, with y = 0 as the
 * floor. AddTo ties each kind to a recipe; the pebble and tile kinds share one method each and
 * differ in the arguments their lambdas pass. The cobbles are the exception to building part by
 * part: their nine stones are merged once into a mesh that later props reuse.
 */
using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>Ground cover: grass, pebbles, stone tiles and a flower bed.</summary>
/// <remarks>Everything here but the flower bed lies flat and has no collider, so paths may be drawn across it.</remarks>
internal static class GroundProps
{
    private const string Pebble = "#b8b4ac";
    private const string Slab = "#c9c4b8";

    private static readonly Lazy<Mesh> CobbleMesh = new(() =>
    {
        var cobbles = new MeshCombiner();
        // Index i walks a 3 by 3 grid: i % 3 picks the column and i / 3 the row, each shifted to
        // -0.1, 0 or 0.1. The yaw looks random but is fixed: i * 37 % 11 gives nine different
        // values from 0 to 10, so the turns run from -5° to 5° (i = 1 gives 4 - 5 = -1°).
        for (int i = 0; i < 9; i++)
            cobbles.Add(SharedMeshes.UnitBox, new Vector3((i % 3 - 1) * 0.1f, 0.005f, (i / 3 - 1) * 0.1f), new Vector3(0.088f, 0.01f, 0.086f), new Vector3(0f, (i * 37 % 11) - 5f, 0f));
        return cobbles.ToMesh("Cobbles");
    });

    public static void AddTo(RecipeBook book)
    {
        book.Add(OBJ_TYPE.Grass1, Grass);
        book.Add(OBJ_TYPE.Spring_Pebble1, m => Pebbles(m, accent: "#7ccc6a", leafy: false, count: 3));
        book.Add(OBJ_TYPE.Spring_Pebble2, m => Pebbles(m, accent: "#f7a8c8", leafy: false, count: 2));
        book.Add(OBJ_TYPE.Fall_Pebble1, m => Pebbles(m, accent: "#f08a3c", leafy: true, count: 3));
        book.Add(OBJ_TYPE.Fall_Pebble2, m => Pebbles(m, accent: "#d9483b", leafy: true, count: 2));
        book.Add(OBJ_TYPE.StoneFloor1, Cobbles);
        // Centres 0.15 apart and slabs 0.14 wide leave a joint of about 0.01, so larger yaws would
        // make neighbours overlap.
        book.Add(OBJ_TYPE.StoneFloor2, m => Tiles(m, (-0.075f, -0.075f, 0.14f, 3f), (0.075f, -0.075f, 0.14f, -2f), (-0.075f, 0.075f, 0.14f, -4f), (0.075f, 0.075f, 0.14f, 2f)));
        book.Add(OBJ_TYPE.StoneFloor3, m => Tiles(m, (-0.1f, -0.1f, 0.12f, 14f), (0.03f, 0f, 0.13f, -9f), (0.13f, 0.12f, 0.1f, 22f)));
        book.Add(OBJ_TYPE.FlowerBed, FlowerBed);
    }

    private static void Grass(ModelBuilder m)
    {
        (float x, float z, float h)[] blades = [(0f, 0f, 0.11f), (0.04f, 0.025f, 0.08f), (-0.04f, 0.02f, 0.09f), (0.015f, -0.04f, 0.075f), (-0.03f, -0.03f, 0.07f)];
        // Placing the centre at h / 2 stands each blade on the floor whatever its height. The
        // exact test on x is sound because the values are literals; it picks out the middle blade
        // alone.
        foreach (var (x, z, h) in blades) m.Cone("Blade", x == 0f ? Tones.Leaf : "#74c66b", new Vector3(x, h / 2f, z), 0.032f, h);
    }

    /// <summary>
    /// The count takes stones from the front of the list, so it may be 3 at most; a higher one
    /// would index past the end.
    /// </summary>
    private static void Pebbles(ModelBuilder m, string accent, bool leafy, int count)
    {
        (Vector3 at, Vector3 size)[] stones =
        [
            (new(0f, 0.016f, 0f), new(0.1f, 0.05f, 0.08f)),
            (new(0.085f, 0.012f, 0.04f), new(0.07f, 0.036f, 0.065f)),
            (new(-0.075f, 0.01f, 0.05f), new(0.06f, 0.03f, 0.05f)),
        ];
        // Each centre is lower than half its stone's height, so the stones look sunk in: the first
        // reaches 0.016 - 0.025 = -0.009.
        for (int i = 0; i < count; i++) m.Blob("Pebble", i == 0 ? Pebble : Tones.Stone, stones[i].at, stones[i].size);
        if (leafy)
        {
            m.Box("Leaf", accent, new Vector3(0.045f, 0.002f, -0.055f), new Vector3(0.05f, 0.003f, 0.03f), new Vector3(0f, 30f, 0f));
            m.Box("Leaf", Tones.Yellow, new Vector3(-0.055f, 0.002f, -0.03f), new Vector3(0.045f, 0.003f, 0.028f), new Vector3(0f, -40f, 0f));
        }
        else
        {
            m.Cone("Sprout", "#74c66b", new Vector3(0.05f, 0.03f, -0.045f), 0.03f, 0.06f);
            m.Sphere("Bud", accent, new Vector3(-0.05f, 0.016f, -0.03f), new Vector3(0.03f, 0.03f, 0.03f));
        }
    }

    /// <summary>Flat slabs, each (x, z, width, yaw): a few millimetres high, laid on the floor.</summary>
    private static void Tiles(ModelBuilder m, params (float x, float z, float size, float yaw)[] slabs)
    {
        for (int i = 0; i < slabs.Length; i++)
        {
            var (x, z, size, yaw) = slabs[i];
            m.Box("Slab", i % 2 == 0 ? Slab : Tones.Stone, new Vector3(x, 0.004f, z), new Vector3(size, 0.008f, size * 0.92f), new Vector3(0f, yaw, 0f));
        }
    }

    /// <summary>A square of cobbles set in darker mortar, 0.3 across.</summary>
    private static void Cobbles(ModelBuilder m)
    {
        // The mortar's top is at 0.006 and the cobbles' at 0.01, so it shows only in the gaps and
        // round the edge.
        m.Box("Mortar", Tones.DarkStone, new Vector3(0f, 0.003f, 0f), new Vector3(0.3f, 0.006f, 0.3f));
        m.Part("Cobbles", CobbleMesh.Value, Slab, Vector3.Zero, Vector3.One);
    }

    /// <summary>A raised wooden bed of soil with a row of flowers; its border is solid, so paths go round it.</summary>
    private static void FlowerBed(ModelBuilder m)
    {
        m.Box("Border", Tones.Wood, new Vector3(0f, 0.025f, 0f), new Vector3(0.4f, 0.05f, 0.18f));
        // The soil spans 0.049 to 0.053, just over the border's top at 0.05, and stops 0.015 short
        // of each side, so a wooden rim stays visible.
        m.Box("Soil", "#6b4a32", new Vector3(0f, 0.051f, 0f), new Vector3(0.37f, 0.004f, 0.15f));
        string[] blooms = [Tones.Red, Tones.Yellow, "#f27fb4", "#8a5cd6"];
        for (int i = 0; i < blooms.Length; i++)
        {
            // Flowers stand at x = -0.12, -0.04, 0.04 and 0.12, in a zigzag on z. The spacing
            // suits four blooms; more would need a smaller step to stay on the soil.
            float x = -0.12f + 0.08f * i, z = i % 2 == 0 ? -0.03f : 0.03f;
            m.Cone("Stem", Tones.DeepLeaf, new Vector3(x, 0.075f, z), 0.03f, 0.05f);
            m.Blob("Bloom", blooms[i], new Vector3(x, 0.105f, z), new Vector3(0.04f, 0.03f, 0.04f));
        }
        m.SolidBox(new Vector3(0f, 0.05f, 0f), new Vector3(0.4f, 0.1f, 0.18f));
    }
}
