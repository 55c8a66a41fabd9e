/*
 * Registers one build method per cactus kind, each of which lays out its visible parts and then
 * adds a simpler solid shape in the same space. Upright stems go through one shared helper, so
 * their rounded tops and heights follow one rule. No state is kept between builds.
 */
using System.Numerics;

namespace Domino.Game.Content.Props;

/// <summary>Four cacti: a branching saguaro, a flowering barrel, a prickly pear and a cluster of columns.</summary>
internal static class CactusProps
{
    private const string Green = "#4f9a5a";
    private const string Light = "#6fb56a";
    private const string Bloom = "#f27fb4";

    public static void AddTo(RecipeBook book)
    {
        book.Add(OBJ_TYPE.Cactus1, Saguaro);
        book.Add(OBJ_TYPE.Cactus2, Barrel);
        book.Add(OBJ_TYPE.Cactus3, PricklyPear);
        book.Add(OBJ_TYPE.Cactus4, Columns);
    }

    private static void Saguaro(ModelBuilder m)
    {
        Column(m, Green, Vector3.Zero, 0.09f, 0.5f);
        // The quarter turn about z lays the arm along x. It runs from 0.045, the trunk's surface,
        // to 0.105, so it meets the upright stem centred on 0.1.
        m.Cylinder("Arm", Green, new Vector3(0.075f, 0.2f, 0f), 0.05f, 0.06f, new Vector3(0f, 0f, 90f));
        Column(m, Green, new Vector3(0.1f, 0.2f, 0f), 0.055f, 0.14f);
        m.Cylinder("Arm", Green, new Vector3(-0.07f, 0.28f, 0f), 0.045f, 0.05f, new Vector3(0f, 0f, 90f));
        Column(m, Green, new Vector3(-0.09f, 0.28f, 0f), 0.05f, 0.1f);
        m.SolidPost(new Vector3(0f, 0.25f, 0f), 0.06f, 0.5f);
    }

    private static void Barrel(ModelBuilder m)
    {
        m.Sphere("Barrel", Green, new Vector3(0f, 0.08f, 0f), new Vector3(0.18f, 0.17f, 0.18f));
        // Slightly wider than the 0.18 sphere, so the band stands 0.003 proud of it instead of
        // vanishing inside.
        m.Cylinder("Ribs", Light, new Vector3(0f, 0.08f, 0f), 0.186f, 0.06f);
        m.Blob("Flower", Bloom, new Vector3(0f, 0.17f, 0f), new Vector3(0.05f, 0.03f, 0.05f));
        m.Blob("Flower", Bloom, new Vector3(0.07f, 0.14f, -0.02f), new Vector3(0.035f, 0.025f, 0.035f));
        m.SolidBox(new Vector3(0f, 0.085f, 0f), new Vector3(0.18f, 0.17f, 0.18f));
    }

    private static void PricklyPear(ModelBuilder m)
    {
        m.Sphere("Pad", Green, new Vector3(0f, 0.09f, 0f), new Vector3(0.15f, 0.18f, 0.05f));
        m.Part("Pad", SharedMeshes.UnitSphere, Light, new Vector3(-0.07f, 0.2f, 0f), new Vector3(0.11f, 0.13f, 0.04f), new Vector3(0f, 0f, 30f));
        m.Part("Pad", SharedMeshes.UnitSphere, Light, new Vector3(0.06f, 0.22f, 0.01f), new Vector3(0.1f, 0.12f, 0.04f), new Vector3(0f, 0f, -25f));
        m.Sphere("Fruit", "#d9483b", new Vector3(0.08f, 0.29f, 0.01f), new Vector3(0.03f, 0.035f, 0.03f));
        m.SolidBox(new Vector3(0f, 0.13f, 0f), new Vector3(0.22f, 0.26f, 0.08f));
    }

    private static void Columns(ModelBuilder m)
    {
        Column(m, Green, Vector3.Zero, 0.08f, 0.36f);
        Column(m, Light, new Vector3(0.08f, 0f, 0.03f), 0.065f, 0.24f);
        Column(m, Light, new Vector3(-0.06f, 0f, -0.05f), 0.06f, 0.18f);
        m.Blob("Flower", Bloom, new Vector3(0f, 0.36f, 0f), new Vector3(0.04f, 0.025f, 0.04f));
        // Set off centre because the cluster is lopsided: the side columns reach x 0.1125 and
        // -0.09, and the box spans 0.12 to -0.1. Move it along with the columns.
        m.SolidBox(new Vector3(0.01f, 0.18f, -0.01f), new Vector3(0.22f, 0.36f, 0.18f));
    }

    /// <summary>An upright cylinder with a rounded top, standing on <paramref name="foot"/>.</summary>
    private static void Column(ModelBuilder m, string hex, Vector3 foot, float diameter, float height)
    {
        // The top sphere adds half a diameter, so the cylinder stops short by that much and the
        // whole keeps the given height: 0.5 tall and 0.09 across gives a 0.455 body. The height
        // must exceed half the diameter.
        float body = height - diameter / 2f;
        m.Cylinder("Column", hex, foot + new Vector3(0f, body / 2f, 0f), diameter, body);
        m.Sphere("Top", hex, foot + new Vector3(0f, body, 0f), new Vector3(diameter, diameter, diameter));
    }
}
