using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>Landmarks: a flower arch paths run through, footbridges over a stream, a pond with a bridge and a windmill.</summary>
/// <remarks>Arches and bridges are crossed along z: only their sides are solid.</remarks>
internal static class LandmarkProps
{
    public const string BurstName = "Burst";
    public const string FanName = "Fan";
    public const string SailsName = "Sails";
    private const string Paint = "#f4f1ea";

    private static readonly Lazy<Mesh> Tower = new(() => MeshBuilder.Cylinder("WindmillTower", 0.15f, 0.11f, 0.48f, 12));

    private static readonly Lazy<Mesh> Blades = new(() =>
    {
        var blades = new MeshCombiner();
        for (int i = 0; i < 4; i++)
        {
            var roll = new Vector3(0f, 0f, i * 90f + 45f);
            var centre = Vector3.Transform(new Vector3(0.02f, 0.17f, 0f), EulerAngles.ToQuaternion(roll));
            blades.Add(SharedMeshes.UnitBox, centre, new Vector3(0.07f, 0.24f, 0.006f), roll);
        }
        return blades.ToMesh("WindmillBlades");
    });

    private static readonly Lazy<Mesh> Spars = new(() =>
    {
        var spars = new MeshCombiner();
        spars.Add(SharedMeshes.UnitBox, Vector3.Zero, new Vector3(0.6f, 0.014f, 0.012f), new Vector3(0f, 0f, 45f));
        spars.Add(SharedMeshes.UnitBox, Vector3.Zero, new Vector3(0.6f, 0.014f, 0.012f), new Vector3(0f, 0f, -45f));
        return spars.ToMesh("WindmillSpars");
    });

    public static void AddTo(RecipeBook book)
    {
        book.Add(OBJ_TYPE.Arch1, FlowerArch);
        book.Add(OBJ_TYPE.Bridge0, m => Footbridge(m, Tones.Wood, Tones.DarkWood, span: 0.44f, water: true));
        book.Add(OBJ_TYPE.Bridge1, m => Footbridge(m, Tones.Stone, Tones.DarkStone, span: 0.44f, water: true));
        book.Add(OBJ_TYPE.PondWithBridge, Pond);
        book.Add(OBJ_TYPE.Windmill, Windmill);
    }

    /// <summary>The solid pillars of an arch, and a reacting "Burst" zone in its opening that bursts once; returns the zone to put the burst's particles on.</summary>
    public static SceneObject ArchFrame(ModelBuilder m, float pillarX, Vector3 pillarSize)
    {
        foreach (float side in new[] { -1f, 1f }) m.SolidBox(new Vector3(pillarX * side, pillarSize.Y / 2f, 0f), pillarSize);
        float opening = 2f * pillarX - pillarSize.X;
        var burst = m.ReactiveZone(BurstName, Vector3.Zero, new Vector3(opening, 0.24f, 0.14f), new Vector3(0f, 0.12f, 0f));
        burst.AddComponent<EmitParticleOnce>();
        return burst;
    }

    /// <summary>Two trellis posts under a half ring of leafy blobs with roses, which shed petals when the chain runs through.</summary>
    private static void FlowerArch(ModelBuilder m)
    {
        foreach (float side in new[] { -1f, 1f }) m.Box("Post", Paint, new Vector3(0.17f * side, 0.16f, 0f), new Vector3(0.04f, 0.32f, 0.05f));
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI * i / 4f;
            var at = new Vector3(MathF.Cos(a) * 0.17f, 0.32f + MathF.Sin(a) * 0.12f, 0f);
            m.Blob("Leaves", i % 2 == 0 ? Tones.Leaf : "#74c66b", at, new Vector3(0.12f, 0.1f, 0.1f));
            if (i % 2 == 1) m.Sphere("Rose", "#f27fb4", at + new Vector3(0f, 0.02f, -0.05f), new Vector3(0.035f, 0.035f, 0.03f));
        }
        var burst = ArchFrame(m, pillarX: 0.17f, pillarSize: new Vector3(0.05f, 0.34f, 0.06f));
        ParticleLooks.Flutter(burst, new Vector3(0f, 0.34f, 0f), new Vector3(0.3f, 0.08f, 0.08f), "#f27fb4", "#f7a8c8", "#fdfbf3", Tones.Leaf);
        ParticleLooks.Sparkles(burst, new Vector3(0f, 0.18f, 0f));
    }

    /// <summary>A low footbridge crossing along z, over a strip of water along x; railings and water are solid, the deck is not.</summary>
    private static void Footbridge(ModelBuilder m, string deck, string rails, float span, bool water)
    {
        const float halfWidth = 0.12f, streamWidth = 0.24f, streamLength = 0.7f;
        if (water)
        {
            m.Box("Water", Tones.Water, new Vector3(0f, 0.002f, 0f), new Vector3(streamLength, 0.004f, streamWidth));
            float side = (streamLength / 2f + halfWidth) / 2f, length = streamLength / 2f - halfWidth;
            m.SolidBox(new Vector3(-side, 0.01f, 0f), new Vector3(length, 0.02f, streamWidth));
            m.SolidBox(new Vector3(side, 0.01f, 0f), new Vector3(length, 0.02f, streamWidth));
        }
        m.Box("Deck", deck, new Vector3(0f, 0.01f, 0f), new Vector3(2f * halfWidth, 0.02f, span));
        foreach (float x in new[] { -halfWidth, halfWidth })
        {
            m.Box("Rail", rails, new Vector3(x, 0.1f, 0f), new Vector3(0.02f, 0.02f, span));
            m.Box("Post", rails, new Vector3(x, 0.05f, -span / 2f + 0.02f), new Vector3(0.025f, 0.1f, 0.025f));
            m.Box("Post", rails, new Vector3(x, 0.05f, span / 2f - 0.02f), new Vector3(0.025f, 0.1f, 0.025f));
            m.SolidBox(new Vector3(x, 0.055f, 0f), new Vector3(0.025f, 0.11f, span));
        }
    }

    /// <summary>An oval pond with lily pads, crossed along z by a footbridge; the water either side of the bridge is solid.</summary>
    private static void Pond(ModelBuilder m)
    {
        m.Part("Shore", SharedMeshes.UnitCylinder, "#c9c4b8", new Vector3(0f, 0.002f, 0f), new Vector3(0.86f, 0.004f, 0.66f));
        m.Part("Water", SharedMeshes.UnitCylinder, Tones.Water, new Vector3(0f, 0.004f, 0f), new Vector3(0.78f, 0.004f, 0.58f));
        m.Cylinder("LilyPad", Tones.Leaf, new Vector3(-0.25f, 0.007f, 0.1f), 0.07f, 0.003f);
        m.Cylinder("LilyPad", "#74c66b", new Vector3(0.24f, 0.007f, -0.12f), 0.06f, 0.003f);
        m.Sphere("Lily", "#f7a8c8", new Vector3(-0.25f, 0.014f, 0.1f), new Vector3(0.025f, 0.015f, 0.025f));
        m.SolidBox(new Vector3(-0.26f, 0.01f, 0f), new Vector3(0.28f, 0.02f, 0.5f));
        m.SolidBox(new Vector3(0.26f, 0.01f, 0f), new Vector3(0.28f, 0.02f, 0.5f));
        Footbridge(m, Tones.Wood, Tones.DarkWood, span: 0.7f, water: false);
    }

    /// <summary>
    /// A tapered tower under a cone cap. The sails turn about the "Sails" transform's local z; they sit
    /// under a reacting "Fan" that stays still, and whose zone reaches the floor in front of the mill.
    /// </summary>
    private static void Windmill(ModelBuilder m)
    {
        m.Part("Tower", Tower.Value, Tones.Cream, new Vector3(0f, 0.24f, 0f), Vector3.One);
        m.Cone("Cap", Tones.Red, new Vector3(0f, 0.56f, 0f), 0.3f, 0.16f);
        m.Box("Door", Tones.DarkWood, new Vector3(0f, 0.06f, -0.135f), new Vector3(0.07f, 0.12f, 0.02f), new Vector3(-8f, 0f, 0f));
        m.Box("Window", Tones.Glass, new Vector3(0f, 0.3f, -0.115f), new Vector3(0.05f, 0.06f, 0.02f), new Vector3(-8f, 0f, 0f));
        m.SolidBox(new Vector3(0f, 0.25f, 0f), new Vector3(0.28f, 0.5f, 0.28f));

        var fan = m.ReactiveZone(FanName, new Vector3(0f, 0.48f, -0.14f), new Vector3(0.4f, 0.48f, 0.3f), new Vector3(0f, -0.24f, -0.05f));
        var sails = m.Empty(SailsName, Vector3.Zero, parent: fan);
        fan.AddComponent<WindmillFan>()._sails = sails.transform;
        m.Part("Blades", Blades.Value, Paint, Vector3.Zero, Vector3.One, parent: sails);
        m.Part("Spars", Spars.Value, Tones.DarkWood, new Vector3(0f, 0f, -0.006f), Vector3.One, parent: sails);
        m.Cylinder("Hub", Tones.DarkWood, new Vector3(0f, 0f, -0.01f), 0.05f, 0.03f, new Vector3(90f, 0f, 0f), sails);
    }
}
