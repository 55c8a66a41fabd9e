using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Game.Content.Props;

/// <summary>Leafy trees, bushes and a fallen log for the spring and autumn dioramas.</summary>
/// <remarks>
/// A tree blocks only at its trunk, so paths may pass under the crown. Its "Foliage" child reaches
/// from the floor to the crown top on the reacting layer, so a domino falling close by can shake it.
/// Everything that is seen sways under a "Tree" pivot, while the trunk's collider stays on the root:
/// a collider that moved would touch a piece leaning on it anew, and shake the tree again and again.
/// </remarks>
internal static class TreeProps
{
    public const string FoliageName = "Foliage";
    public const string PivotName = "Tree";

    public static void AddTo(RecipeBook book)
    {
        book.Add(OBJ_TYPE.Tree1, m => Leafy(m, 0.34f, 0.07f, 0.42f,
            (Tones.Leaf, new(0f, 0.5f, 0f), new(0.42f, 0.36f, 0.4f)),
            ("#74c66b", new(0.13f, 0.42f, 0.05f), new(0.24f, 0.22f, 0.24f)),
            ("#74c66b", new(-0.06f, 0.66f, -0.03f), new(0.24f, 0.2f, 0.24f))));
        book.Add(OBJ_TYPE.Maple0, m => Leafy(m, 0.3f, 0.07f, 0.44f,
            ("#f08a3c", new(0f, 0.46f, 0f), new(0.44f, 0.3f, 0.44f)),
            ("#f5a443", new(0f, 0.62f, 0f), new(0.32f, 0.24f, 0.32f)),
            ("#f5a443", new(0.1f, 0.5f, -0.12f), new(0.22f, 0.18f, 0.22f))));
        book.Add(OBJ_TYPE.Maple1, m => Leafy(m, 0.34f, 0.08f, 0.4f,
            ("#d9483b", new(0f, 0.5f, 0f), new(0.4f, 0.32f, 0.4f)),
            ("#e86a4a", new(-0.08f, 0.68f, 0.04f), new(0.28f, 0.22f, 0.28f)),
            ("#e86a4a", new(0.12f, 0.58f, 0.08f), new(0.2f, 0.18f, 0.2f))));
        book.Add(OBJ_TYPE.Tree_Ginkgo, m => Leafy(m, 0.32f, 0.06f, 0.5f,
            ("#f2c94c", new(0f, 0.48f, 0f), new(0.5f, 0.22f, 0.36f)),
            ("#f7d96b", new(0f, 0.62f, 0f), new(0.36f, 0.2f, 0.28f)),
            ("#f7d96b", new(0f, 0.74f, 0f), new(0.18f, 0.14f, 0.16f))));
        book.Add(OBJ_TYPE.TREE3, m => Leafy(m, 0.2f, 0.06f, 0.26f,
            ("#8cc95a", new(0f, 0.48f, 0f), new(0.26f, 0.56f, 0.26f)),
            ("#a5d66e", new(0.02f, 0.3f, -0.02f), new(0.22f, 0.2f, 0.22f))));
        book.Add(OBJ_TYPE.Tree_With_Ax, TreeWithAxe);
        book.Add(OBJ_TYPE.TREE2, m => Pine(m, Tones.DeepLeaf, snowCaps: false));
        book.Add(OBJ_TYPE.Bush1, m => Bush(m, Tones.Leaf, flowers: null));
        book.Add(OBJ_TYPE.Bush2, m => Bush(m, "#6fbf73", flowers: "#f7a8c8"));
        book.Add(OBJ_TYPE.Trunk1, Log);
    }

    /// <summary>A trunk under a crown of blobs; the crown's width sizes the reacting zone. Returns the builder of the swaying tree.</summary>
    public static ModelBuilder Leafy(ModelBuilder m, float trunkHeight, float trunkDiameter, float crownWidth, params (string hex, Vector3 at, Vector3 size)[] blobs)
    {
        var tree = Pivot(m);
        tree.Cylinder("Trunk", Tones.Bark, new Vector3(0f, trunkHeight / 2f, 0f), trunkDiameter, trunkHeight);
        float top = blobs.Max(b => b.at.Y + b.size.Y / 2f);
        var foliage = Foliage(tree, crownWidth, top, blobs.Select(b => b.hex).Distinct().ToArray());
        foreach (var (hex, at, size) in blobs) tree.Blob("Leaves", hex, at, size, foliage);
        m.SolidPost(new Vector3(0f, trunkHeight / 2f, 0f), trunkDiameter / 2f + 0.005f, trunkHeight);
        return tree;
    }

    /// <summary>A tiered pine: three cones on a short trunk, optionally capped with snow. Returns the foliage, to hang more on.</summary>
    public static SceneObject Pine(ModelBuilder m, string needles, bool snowCaps)
    {
        var tree = Pivot(m);
        tree.Cylinder("Trunk", Tones.Bark, new Vector3(0f, 0.08f, 0f), 0.07f, 0.16f);
        var foliage = Foliage(tree, 0.42f, 0.72f, snowCaps ? [needles, Tones.Snow, Tones.Snow] : [needles]);
        (float y, float d, float h)[] tiers = [(0.28f, 0.42f, 0.3f), (0.44f, 0.34f, 0.26f), (0.59f, 0.24f, 0.26f)];
        foreach (var (y, d, h) in tiers)
        {
            tree.Cone("Tier", needles, new Vector3(0f, y, 0f), d, h, parent: foliage);
            // The cap copies the tier's top, raised a hair: it reaches below the tier above, so each tier shows a white band.
            if (snowCaps) tree.Cone("Snow", Tones.Snow, new Vector3(0f, y + h * 0.19f + 0.006f, 0f), d * 0.62f, h * 0.62f, parent: foliage);
        }
        m.SolidPost(new Vector3(0f, 0.1f, 0f), 0.05f, 0.2f);
        return foliage;
    }

    /// <summary>The "Tree" pivot at the root's origin that sways when the foliage under it shakes; build what is seen with the builder returned.</summary>
    public static ModelBuilder Pivot(ModelBuilder m) => new(m.Empty(PivotName, Vector3.Zero));

    /// <summary>The reacting crown of a tree, from the floor to <paramref name="top"/>: it shakes the tree and sheds leaves of the given colours.</summary>
    public static SceneObject Foliage(ModelBuilder m, float width, float top, params string[] leaves)
    {
        var foliage = m.ReactiveZone(FoliageName, Vector3.Zero, new Vector3(width, top, width), new Vector3(0f, top / 2f, 0f));
        foliage.AddComponent<TreeFaliage>();
        ParticleLooks.Flutter(foliage, new Vector3(0f, top * 0.7f, 0f), new Vector3(width * 0.8f, top * 0.35f, width * 0.8f), leaves);
        return foliage;
    }

    private static void TreeWithAxe(ModelBuilder m)
    {
        var tree = Leafy(m, 0.3f, 0.09f, 0.4f,
            (Tones.DeepLeaf, new(0f, 0.46f, 0f), new(0.4f, 0.34f, 0.38f)),
            ("#4fa86a", new(0.04f, 0.62f, 0.02f), new(0.26f, 0.22f, 0.26f)));
        tree.Box("AxeHead", "#c5ccd6", new Vector3(0.045f, 0.13f, 0f), new Vector3(0.035f, 0.05f, 0.01f));
        tree.Box("AxeHandle", Tones.Wood, new Vector3(0.11f, 0.115f, 0f), new Vector3(0.14f, 0.014f, 0.014f), new Vector3(0f, 0f, -15f));
    }

    private static void Bush(ModelBuilder m, string leaves, string? flowers)
    {
        m.Blob("Leaves", leaves, new Vector3(0f, 0.09f, 0f), new Vector3(0.24f, 0.18f, 0.22f));
        m.Blob("Leaves", leaves, new Vector3(0.1f, 0.07f, 0.05f), new Vector3(0.16f, 0.13f, 0.16f));
        m.Blob("Leaves", leaves, new Vector3(-0.09f, 0.06f, -0.03f), new Vector3(0.14f, 0.11f, 0.14f));
        if (flowers != null)
        {
            var bloom = new Vector3(0.035f, 0.035f, 0.035f);
            m.Sphere("Flower", flowers, new Vector3(0.03f, 0.175f, -0.04f), bloom);
            m.Sphere("Flower", flowers, new Vector3(-0.08f, 0.12f, -0.07f), bloom);
            m.Sphere("Flower", "#fdfbf3", new Vector3(0.12f, 0.13f, -0.02f), bloom);
        }
        m.SolidBox(new Vector3(0f, 0.09f, 0f), new Vector3(0.3f, 0.18f, 0.24f));
    }

    /// <summary>A fallen log with pale cut ends, a moss patch and a small mushroom.</summary>
    private static void Log(ModelBuilder m)
    {
        var along = new Vector3(0f, 0f, 90f);
        m.Cylinder("Log", Tones.Bark, new Vector3(0f, 0.05f, 0f), 0.1f, 0.42f, along);
        m.Cylinder("Cut", "#d9b48a", new Vector3(0.211f, 0.05f, 0f), 0.088f, 0.004f, along);
        m.Cylinder("Cut", "#d9b48a", new Vector3(-0.211f, 0.05f, 0f), 0.088f, 0.004f, along);
        m.Blob("Moss", Tones.Leaf, new Vector3(-0.06f, 0.095f, 0f), new Vector3(0.14f, 0.035f, 0.08f));
        m.Cylinder("Stem", Tones.Cream, new Vector3(0.12f, 0.115f, -0.01f), 0.012f, 0.03f);
        m.Sphere("Cap", Tones.Red, new Vector3(0.12f, 0.13f, -0.01f), new Vector3(0.04f, 0.022f, 0.04f));
        m.SolidBox(new Vector3(0f, 0.05f, 0f), new Vector3(0.42f, 0.1f, 0.1f)).Knocks();
    }
}
