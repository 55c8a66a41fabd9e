/*
 * Builds five houses standing on y = 0, each from drawn parts plus simpler solid shapes for
 * collision. Four of them start with Gabled, which makes the walls, the roof and one solid box
 * from a single wall size; Door and Window take that same size to find the front wall, so it must
 * be passed on unchanged. The round tower shares none of these helpers and sets its own parts and
 * solid post.
 */
using System.Numerics;

namespace Domino.Game.Content.Props;

/// <summary>The village houses: gabled cottages, a round tower and a barn, their doors on the front (-z) side.</summary>
internal static class HouseProps
{
    public static void AddTo(RecipeBook book)
    {
        book.Add(OBJ_TYPE.HOUSE1, m =>
        {
            var walls = new Vector3(0.4f, 0.3f, 0.34f);
            Gabled(m, Tones.Cream, "#d9534f", walls, 0.22f);
            Door(m, walls, 0f, "#8a5a3c");
            Window(m, walls, -0.12f, 0.16f);
            Window(m, walls, 0.12f, 0.16f);
            // The chimney runs from 0.38, hidden inside the roof, up to 0.52, level with the ridge
            // (0.3 + 0.22).
            m.Box("Chimney", Tones.DarkStone, new Vector3(0.11f, 0.45f, 0.06f), new Vector3(0.05f, 0.14f, 0.05f));
        });
        book.Add(OBJ_TYPE.HOUSE2, m =>
        {
            var walls = new Vector3(0.36f, 0.42f, 0.32f);
            Gabled(m, "#a9d2f0", "#5a6b8c", walls, 0.2f);
            Door(m, walls, -0.08f, "#f4f1ea");
            Window(m, walls, 0.09f, 0.12f);
            Window(m, walls, -0.09f, 0.31f);
            Window(m, walls, 0.09f, 0.31f);
        });
        book.Add(OBJ_TYPE.HOUSE3, m =>
        {
            m.Cylinder("Walls", "#f7d77a", new Vector3(0f, 0.19f, 0f), 0.34f, 0.38f);
            m.Cone("Roof", Tones.Red, new Vector3(0f, 0.53f, 0f), 0.44f, 0.3f);
            // The flat door is sunk into the round wall: its back at -0.155 lies behind the curve
            // even at the door's edges, so no gap shows.
            m.Box("Door", Tones.DarkWood, new Vector3(0f, 0.07f, -0.165f), new Vector3(0.08f, 0.14f, 0.02f));
            m.Box("Window", Tones.Glass, new Vector3(0f, 0.27f, -0.165f), new Vector3(0.07f, 0.07f, 0.02f));
            // The post follows the walls' radius and the full height, 0.38 + 0.3 = 0.68; the wider
            // eaves are not solid.
            m.SolidPost(new Vector3(0f, 0.34f, 0f), 0.17f, 0.68f);
        });
        book.Add(OBJ_TYPE.HOUSE4, m =>
        {
            var walls = new Vector3(0.5f, 0.26f, 0.3f);
            Gabled(m, "#cfe8c0", "#8a5a3c", walls, 0.18f);
            Door(m, walls, 0.1f, "#3f8f5a");
            Window(m, walls, -0.12f, 0.15f);
            m.Box("Annex", "#cfe8c0", new Vector3(-0.3f, 0.09f, 0.02f), new Vector3(0.14f, 0.18f, 0.22f));
            m.Box("AnnexRoof", "#8a5a3c", new Vector3(-0.3f, 0.19f, 0.02f), new Vector3(0.17f, 0.02f, 0.25f));
            // Gabled makes only the main walls solid, so the annex needs its own box, up to its
            // roof's top at 0.2.
            m.SolidBox(new Vector3(-0.3f, 0.1f, 0.02f), new Vector3(0.14f, 0.2f, 0.22f));
        });
        book.Add(OBJ_TYPE.HOUSE5, m =>
        {
            var walls = new Vector3(0.42f, 0.32f, 0.36f);
            Gabled(m, "#c0392b", "#5b5f66", walls, 0.22f);
            m.Box("BarnDoor", Tones.Cream, new Vector3(0f, 0.1f, -0.181f), new Vector3(0.16f, 0.2f, 0.01f));
            // The braces follow the door's diagonals: atan(0.2 / 0.16) is about 51°, and 0.25 is
            // just under the diagonal of 0.256. Their front at -0.19 stands clear of the door's at
            // -0.186.
            m.Box("Brace", "#c0392b", new Vector3(0f, 0.1f, -0.187f), new Vector3(0.25f, 0.018f, 0.006f), new Vector3(0f, 0f, 51f));
            m.Box("Brace", "#c0392b", new Vector3(0f, 0.1f, -0.187f), new Vector3(0.25f, 0.018f, 0.006f), new Vector3(0f, 0f, -51f));
            m.Box("Loft", Tones.Cream, new Vector3(0f, 0.26f, -0.181f), new Vector3(0.07f, 0.07f, 0.01f));
        });
    }

    /// <summary>Box walls under a gabled roof whose ridge runs along x; the walls' footprint is solid.</summary>
    public static void Gabled(ModelBuilder m, string wall, string roof, Vector3 walls, float roofHeight)
    {
        m.Box("Walls", wall, new Vector3(0f, walls.Y / 2f, 0f), walls);
        m.Prism("Roof", roof, new Vector3(0f, walls.Y + roofHeight / 2f, 0f), new Vector3(walls.X + 0.06f, roofHeight, walls.Z + 0.08f));
        // The box reaches the ridge but leaves out the overhang, 0.03 at each end and 0.04 at
        // front and back.
        m.SolidBox(new Vector3(0f, (walls.Y + roofHeight) / 2f, 0f), new Vector3(walls.X, walls.Y + roofHeight, walls.Z));
    }

    /// <summary>
    /// The panel is centred on the front wall's plane, so half its 0.02 depth sticks out. Its x
    /// counts from the middle of the house.
    /// </summary>
    public static void Door(ModelBuilder m, Vector3 walls, float x, string hex) =>
        m.Box("Door", hex, new Vector3(x, 0.075f, -walls.Z / 2f), new Vector3(0.08f, 0.15f, 0.02f));

    public static void Window(ModelBuilder m, Vector3 walls, float x, float y, string hex = Tones.Glass) =>
        m.Box("Window", hex, new Vector3(x, y, -walls.Z / 2f), new Vector3(0.07f, 0.07f, 0.02f));
}
