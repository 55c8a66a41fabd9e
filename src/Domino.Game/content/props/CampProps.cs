/*
 * Registers the campsite's recipes, using lambdas where one method serves several variants, such
 * as the two chairs and the closed and open camper. Each method places visible parts first or
 * alongside a plain solid shape that is kept apart from them, so a change to a part's size or
 * place has to be carried over to the solid by hand. The fire also hangs cones, particles and
 * sound on a flame node. The tent method is shared with the desert set.
 */
using System.Numerics;
using Domino.Engine.Audio;
using Domino.Engine.Rendering;
using Domino.Game.Content.Sounds;

namespace Domino.Game.Content.Props;

/// <summary>The campsite: a tent, a camp fire that lights up, folding chairs, a picnic table and a camper van.</summary>
internal static class CampProps
{
    private const string Canvas = "#3aa6a0";

    /// <summary>
    /// Built when the first camp fire is, then shared by the later ones. The stones' sizes and
    /// places are baked into the mesh, which is why the fire adds it at scale one, unlike the unit
    /// primitives.
    /// </summary>
    private static readonly Lazy<Mesh> FireStones = new(() =>
    {
        var stones = new MeshCombiner();
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.Tau * i / 7f;
            // Seven stones stand about 51 degrees apart on a circle of radius 0.085, while each
            // turns by 40 degrees more than the last, so the same lump does not show the same side
            // all round.
            stones.Add(SharedMeshes.UnitBlob, new Vector3(MathF.Cos(a) * 0.085f, 0.015f, MathF.Sin(a) * 0.085f), new Vector3(0.05f, 0.035f, 0.045f), new Vector3(0f, i * 40f, 0f));
        }
        return stones.ToMesh("CampfireStones");
    });

    public static void AddTo(RecipeBook book)
    {
        book.Add(OBJ_TYPE.Tent, m => RidgeTent(m, "#f08a3c", stripe: null, length: 0.46f, height: 0.42f, width: 0.42f));
        book.Add(OBJ_TYPE.Campfire1, Campfire);
        book.Add(OBJ_TYPE.CAMPING_CHAIR1, m => Chair(m, "#3f7fe8", cup: false));
        book.Add(OBJ_TYPE.CAMPING_CHAIR2, m => Chair(m, "#3fbf6a", cup: true));
        book.Add(OBJ_TYPE.Table1, PicnicTable);
        book.Add(OBJ_TYPE.CAMPING_CAR_CLOSED, m => Camper(m, open: false));
        book.Add(OBJ_TYPE.CAMPING_CAR_OPEN, m => Camper(m, open: true));
    }

    /// <summary>A ridge tent whose ridge runs along z, its door on the front (-z) end, on a ground sheet.</summary>
    public static void RidgeTent(ModelBuilder m, string body, string? stripe, float length, float height, float width)
    {
        // The prism's ridge runs along its own x, so a quarter turn about y lays it along z. Prism
        // sizes below are therefore given as length, height, width, while the untured boxes use
        // width, height, length.
        var alongZ = new Vector3(0f, 90f, 0f);
        m.Box("Sheet", "#7d828a", new Vector3(0f, 0.002f, 0f), new Vector3(width + 0.06f, 0.004f, length + 0.06f));
        m.Prism("Canvas", body, new Vector3(0f, height / 2f, 0f), new Vector3(length, height, width), alongZ);
        // Stripes are whole prisms a little larger than the canvas, 0.004 taller and 0.008 wider,
        // so they show on both slopes. Raising the centre by 0.002 keeps their base on the ground.
        // A length of 0.5 puts them at z -0.125 and 0.125.
        if (stripe != null)
            foreach (float z in new[] { -length * 0.25f, length * 0.25f })
                m.Prism("Stripe", stripe, new Vector3(0f, height / 2f + 0.002f, z), new Vector3(0.07f, height + 0.004f, width + 0.008f), alongZ);
        // Centred at 0.3 of the height and 0.6 of it tall, so its foot stays on the ground
        // whatever the height. Half its 0.012 thickness stands out in front of the canvas.
        m.Prism("Door", Tones.Metal, new Vector3(0f, height * 0.3f, -length / 2f), new Vector3(0.012f, height * 0.6f, width * 0.36f), alongZ);
        m.Cylinder("Pole", Tones.DarkWood, new Vector3(0f, height + 0.02f, -length / 2f), 0.012f, 0.05f);
        m.Cylinder("Pole", Tones.DarkWood, new Vector3(0f, height + 0.02f, length / 2f), 0.012f, 0.05f);
        // A full box rather than a prism, so the empty space beside the sloping sides is solid
        // too.
        m.SolidBox(new Vector3(0f, height / 2f, 0f), new Vector3(width, height, length));
    }

    private static void Campfire(ModelBuilder m)
    {
        m.Part("Stones", FireStones.Value, Tones.Stone, Vector3.Zero, Vector3.One);
        m.Cylinder("Log", Tones.Bark, new Vector3(0f, 0.025f, 0f), 0.03f, 0.16f, new Vector3(80f, 30f, 0f));
        m.Cylinder("Log", Tones.DarkWood, new Vector3(0f, 0.03f, 0f), 0.03f, 0.16f, new Vector3(80f, -40f, 0f));
        m.SolidBox(new Vector3(0f, 0.03f, 0f), new Vector3(0.22f, 0.06f, 0.22f));

        // The cones, particles and sound below all belong to the node returned here, and the
        // cones' positions are given with it as their parent. The stones, logs and solid box stay
        // on the model itself.
        var fire = FireParts.Flame(m, new Vector3(0.26f, 0.2f, 0.26f), new Vector3(0f, 0.1f, 0f), new Vector3(0f, 0.04f, 0f));
        m.Part("Blaze", SharedMeshes.UnitCone, SharedMaterials.Glowing(Tones.Ember, 0.9f), new Vector3(0f, 0.03f, 0f), new Vector3(0.1f, 0.14f, 0.1f), parent: fire);
        // Both tongues ask for the same colour and emission, so they get one cached material that
        // other props may share. Changing it here would change it everywhere.
        m.Part("Tongue", SharedMeshes.UnitCone, SharedMaterials.Glowing(Tones.Flame, 1f), new Vector3(0.035f, 0.01f, -0.025f), new Vector3(0.05f, 0.1f, 0.05f), parent: fire);
        m.Part("Tongue", SharedMeshes.UnitCone, SharedMaterials.Glowing(Tones.Flame, 1f), new Vector3(-0.03f, 0f, -0.02f), new Vector3(0.045f, 0.08f, 0.045f), parent: fire);
        ParticleLooks.Blaze(fire, new Vector3(0f, 0.03f, 0f));
        var crackle = fire.AddComponent<AudioSource>();
        crackle.clip = GameClips.FireCrackle;
        crackle.loop = true;
        crackle.volume = 0.6f;
    }

    /// <summary>A folding chair: a sagging seat and back on crossed legs.</summary>
    private static void Chair(ModelBuilder m, string fabric, bool cup)
    {
        m.Box("Seat", fabric, new Vector3(0f, 0.09f, 0f), new Vector3(0.12f, 0.015f, 0.11f));
        m.Box("Back", fabric, new Vector3(0f, 0.15f, 0.06f), new Vector3(0.12f, 0.11f, 0.012f), new Vector3(-12f, 0f, 0f));
        foreach (float x in new[] { -0.062f, 0.062f })
        {
            // Each side has two legs tilted 40 degrees opposite ways, making an X. At that tilt a
            // 0.11 leg spans about 0.045 above and below its centre, so its foot just meets the
            // ground.
            m.Box("Leg", Tones.Metal, new Vector3(x, 0.045f, 0f), new Vector3(0.008f, 0.11f, 0.008f), new Vector3(40f, 0f, 0f));
            m.Box("Leg", Tones.Metal, new Vector3(x, 0.045f, 0f), new Vector3(0.008f, 0.11f, 0.008f), new Vector3(-40f, 0f, 0f));
            m.Box("Arm", Tones.Metal, new Vector3(x, 0.13f, 0f), new Vector3(0.01f, 0.008f, 0.1f));
        }
        // The cup's base is at 0.134, exactly the top of the right arm, so the two heights must
        // move together.
        if (cup) m.Cylinder("Cup", Tones.Red, new Vector3(0.062f, 0.148f, -0.03f), 0.022f, 0.028f);
        m.SolidBox(new Vector3(0f, 0.1f, 0f), new Vector3(0.14f, 0.2f, 0.13f)).Knocks();
    }

    private static void PicnicTable(ModelBuilder m)
    {
        m.Box("Top", Tones.Wood, new Vector3(0f, 0.15f, 0f), new Vector3(0.36f, 0.02f, 0.18f));
        m.Box("Bench", Tones.Wood, new Vector3(0f, 0.085f, -0.14f), new Vector3(0.36f, 0.015f, 0.06f));
        m.Box("Bench", Tones.Wood, new Vector3(0f, 0.085f, 0.14f), new Vector3(0.36f, 0.015f, 0.06f));
        foreach (float x in new[] { -0.14f, 0.14f })
        {
            m.Box("Leg", Tones.DarkWood, new Vector3(x, 0.075f, 0f), new Vector3(0.02f, 0.17f, 0.02f), new Vector3(25f, 0f, 0f));
            m.Box("Leg", Tones.DarkWood, new Vector3(x, 0.075f, 0f), new Vector3(0.02f, 0.17f, 0.02f), new Vector3(-25f, 0f, 0f));
        }
        // One box covers the top and both benches: 0.34 deep reaches the benches' outer edges at z
        // 0.17, and 0.16 high ends level with the table top. The gaps between them count as solid.
        m.SolidBox(new Vector3(0f, 0.08f, 0f), new Vector3(0.36f, 0.16f, 0.34f)).Knocks();
    }

    /// <summary>A camper van 0.6 long, its bonnet at +x; opened, its roof pops up and an awning shades the -z side.</summary>
    private static void Camper(ModelBuilder m, bool open)
    {
        m.Box("Body", Tones.Cream, new Vector3(0f, 0.16f, 0f), new Vector3(0.6f, 0.22f, 0.3f));
        // A single box 0.004 larger than the body shows as a band on all four sides, standing
        // 0.002 out. The side windows use the same trick across the van's width.
        m.Box("Stripe", Canvas, new Vector3(0f, 0.12f, 0f), new Vector3(0.604f, 0.03f, 0.304f));
        m.Box("Windscreen", Tones.Glass, new Vector3(0.297f, 0.21f, 0f), new Vector3(0.012f, 0.08f, 0.26f));
        m.Box("Windows", Tones.Glass, new Vector3(-0.08f, 0.21f, 0f), new Vector3(0.22f, 0.06f, 0.304f));
        foreach (float x in new[] { -0.19f, 0.19f })
            m.Cylinder("Wheels", Tones.Metal, new Vector3(x, 0.05f, 0f), 0.1f, 0.31f, new Vector3(90f, 0f, 0f));
        m.Box("Roof", Tones.Cream, new Vector3(-0.05f, open ? 0.37f : 0.29f, 0f), new Vector3(0.44f, 0.035f, 0.28f));
        if (open)
        {
            // Fills the gap under the raised roof: it spans 0.265 to 0.355, from just inside the
            // body's top at 0.27 to just inside the roof's underside at 0.3525.
            m.Box("PopTop", Canvas, new Vector3(-0.05f, 0.31f, 0f), new Vector3(0.42f, 0.09f, 0.26f));
            m.Box("Awning", Tones.Yellow, new Vector3(-0.05f, 0.27f, -0.26f), new Vector3(0.36f, 0.008f, 0.22f), new Vector3(-6f, 0f, 0f));
            m.Cylinder("AwningPole", Tones.Metal, new Vector3(-0.2f, 0.135f, -0.36f), 0.01f, 0.27f);
            m.Cylinder("AwningPole", Tones.Metal, new Vector3(0.1f, 0.135f, -0.36f), 0.01f, 0.27f);
        }
        // The same box serves both states, so the raised roof, the awning and its poles lie
        // outside it.
        m.SolidBox(new Vector3(0f, 0.16f, 0f), new Vector3(0.6f, 0.32f, 0.3f));
    }
}
