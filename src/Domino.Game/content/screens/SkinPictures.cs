/*
 * Draws every skin's picture as two upright pieces in a 72 by 72 design box, with y growing
 * downward. Each public method makes a new sprite and runs one private helper twice, at LeftX and
 * at RightX, so the pair shares a shape and differs in colours, pips, window rows or pose. The
 * helpers add shapes to the sprite they are given, and a later shape covers an earlier one, so the
 * order of the calls is the order of the layers. Nothing is cached: calling a method again draws
 * the picture again.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The skins' pictures: the two pieces of each skin standing side by side, in the colours of their models.</summary>
public static class SkinPictures
{
    private static readonly Vector2 Box = new(72f, 72f);
    /// <summary>
    /// Top plus Height is 69, which leaves the same margin of 3 below a piece as above it.
    /// </summary>
    private const float Width = 30f, Height = 66f, Top = 3f;
    /// <summary>
    /// The pieces span 3 to 33 and 39 to 69: a margin of 3 at each side and a gap of 6 between
    /// them. A change of Width has to move RightX too.
    /// </summary>
    private const float LeftX = 3f, RightX = 39f;
    private static readonly Color LightPips = Color.FromHex("#fdfbf3");

    public static Sprite Classic()
    {
        var s = new Sprite("classic", Box);
        Plain(s, LeftX, Color.FromHex("#e8483f"), 1, 2);
        Plain(s, RightX, Color.FromHex("#3f7fe8"), 2, 3);
        return s;
    }

    public static Sprite Bread()
    {
        var s = new Sprite("bread", Box);
        Slice(s, LeftX, Color.FromHex("#c98b4a"), Color.FromHex("#f6e3b8"));
        Slice(s, RightX, Color.FromHex("#8c5428"), Color.FromHex("#e0a55b"));
        // Only the right slice gets this patch, centred across it. It comes after both slices
        // because the crumb would cover it otherwise.
        return s.RoundedRect(new UiRect(RightX + 8f, Top + 30f, 14f, 12f), 3f, Color.FromHex("#f8e08e"));
    }

    public static Sprite Building()
    {
        var s = new Sprite("building", Box);
        House(s, LeftX, Color.FromHex("#9fb4c8"), Color.FromHex("#d6ecff"), Color.FromHex("#4b5a6b"), rows: 5);
        House(s, RightX, Color.FromHex("#c8643c"), Color.FromHex("#fff3c8"), Color.FromHex("#f4f1ea"), rows: 4);
        return s;
    }

    public static Sprite Gameboy()
    {
        var s = new Sprite("gameboy", Box);
        Console(s, LeftX, Color.FromHex("#cfcbc2"), Color.FromHex("#b0306a"));
        Console(s, RightX, Color.FromHex("#f2c230"), Color.FromHex("#5a3fa8"));
        return s;
    }

    public static Sprite Human()
    {
        var s = new Sprite("human", Box);
        Person(s, LeftX, Color.FromHex("#e8483f"), Color.FromHex("#3f5fa8"), bothArmsUp: true);
        Person(s, RightX, Color.FromHex("#3fbf6a"), Color.FromHex("#8a5a3c"), bothArmsUp: false);
        return s;
    }

    public static Sprite Tape()
    {
        var s = new Sprite("tape", Box);
        Cassette(s, LeftX, Color.FromHex("#2f2f3a"), Color.FromHex("#f3e6c4"), Color.FromHex("#f08a3c"));
        Cassette(s, RightX, Color.FromHex("#e9e4da"), Color.FromHex("#8fd0e8"), Color.FromHex("#e8483f"));
        return s;
    }

    /// <summary>
    /// The outline of a piece, shrunk by the inset on all four sides, hence the doubled inset in
    /// the size. Piece(3, 3) gives a corner at (6, 6) and a size of 24 by 60.
    /// </summary>
    private static UiRect Piece(float x, float inset = 0f) => new(x + inset, Top + inset, Width - 2f * inset, Height - 2f * inset);

    private static void Plain(Sprite s, float x, Color body, int top, int bottom)
    {
        s.RoundedRect(Piece(x), 5f, body);
        s.RoundedRect(new UiRect(x + 4f, Top + Height / 2f - 1f, Width - 8f, 2f), 1f, LightPips);
        // Each half's pips are centred a quarter of the height from its end, at y 19.5 and 52.5,
        // with the dividing line midway at 36.
        Pips(s, x + Width / 2f, Top + Height / 4f, top);
        Pips(s, x + Width / 2f, Top + Height * 3f / 4f, bottom);
    }

    private static void Pips(Sprite s, float cx, float cy, int value)
    {
        const float d = 7f, r = 3f;
        // An odd value gets the middle pip and a value of two or more the diagonal pair, so 3
        // draws both and 0 draws none. Only 0 to 3 come out distinct.
        if (value % 2 == 1) s.Circle(new(cx, cy), r, LightPips);
        if (value >= 2) s.Circle(new(cx - d, cy - d), r, LightPips).Circle(new(cx + d, cy + d), r, LightPips);
    }

    private static void Slice(Sprite s, float x, Color crust, Color crumb)
    {
        s.RoundedRect(new UiRect(x, Top + 10f, Width, Height - 10f), 4f, crust);
        // The two circles make the humped top: they rise to Top + 1, above the body that starts at
        // Top + 10, and bulge one unit past each side.
        s.Circle(new(x + 9f, Top + 11f), 10f, crust).Circle(new(x + Width - 9f, Top + 11f), 10f, crust);
        s.RoundedRect(new UiRect(x + 4f, Top + 12f, Width - 8f, Height - 16f), 3f, crumb);
        // The crumb repeats the crust's outline with smaller circles, so a rim of crust stays
        // visible all round.
        s.Circle(new(x + 9f, Top + 12f), 6.5f, crumb).Circle(new(x + Width - 9f, Top + 12f), 6.5f, crumb);
    }

    private static void House(Sprite s, float x, Color wall, Color glass, Color trim, int rows)
    {
        s.RoundedRect(Piece(x), 2f, wall);
        s.RoundedRect(new UiRect(x - 1f, Top - 1f, Width + 2f, 5f), 1f, trim);
        // The rows share 44 units, so five rows are 8.8 apart and four are 11. A window fills 60%
        // of its step, which keeps the last one above the door at Top + 53.
        float step = 44f / rows;
        for (int row = 0; row < rows; row++)
        {
            float y = Top + 9f + row * step;
            s.RoundedRect(new UiRect(x + 5f, y, 8f, step * 0.6f), 1f, glass).RoundedRect(new UiRect(x + Width - 13f, y, 8f, step * 0.6f), 1f, glass);
        }
        s.RoundedRect(new UiRect(x + Width / 2f - 5f, Top + Height - 13f, 10f, 13f), 1f, trim);
    }

    /// <summary>
    /// Within this class the name hides System.Console.
    /// </summary>
    private static void Console(Sprite s, float x, Color shell, Color keys)
    {
        var dark = Color.FromHex("#3b3d4a");
        s.RoundedRect(Piece(x), 5f, shell);
        s.RoundedRect(new UiRect(x + 3f, Top + 4f, Width - 6f, 28f), 3f, dark);
        s.RoundedRect(new UiRect(x + 6f, Top + 7f, Width - 12f, 20f), 1f, Color.FromHex("#a3b86c"));
        // The two bars cross at (x + 9.5, Top + 45.75), the middle of both; move them together to
        // keep the cross even.
        s.RoundedRect(new UiRect(x + 4f, Top + 44f, 11f, 3.5f), 1f, dark).RoundedRect(new UiRect(x + 7.75f, Top + 40.25f, 3.5f, 11f), 1f, dark);
        s.Circle(new(x + 20f, Top + 47f), 2.8f, keys).Circle(new(x + 25.5f, Top + 43f), 2.8f, keys);
        s.RoundedRect(new UiRect(x + 9f, Top + 57f, 5f, 2f), 1f, dark).RoundedRect(new UiRect(x + 16f, Top + 57f, 5f, 2f), 1f, dark);
    }

    private static void Person(Sprite s, float x, Color shirt, Color trousers, bool bothArmsUp)
    {
        var skin = Color.FromHex("#f2c9a0");
        var hair = Color.FromHex("#3b2f2a");
        float cx = x + Width / 2f;
        // The arms go first so that the shirt, drawn later, covers their shoulder ends. Only this
        // left arm depends on bothArmsUp, ending at Top + 6 or Top + 40; the right one is raised
        // either way.
        s.Line(new(cx - 7f, Top + 24f), new(cx - 14f, Top + (bothArmsUp ? 6f : 40f)), 5f, shirt);
        s.Line(new(cx + 7f, Top + 24f), new(cx + 14f, Top + 6f), 5f, shirt);
        s.Circle(new(cx - 14f, Top + (bothArmsUp ? 5f : 41f)), 3f, skin).Circle(new(cx + 14f, Top + 5f), 3f, skin);
        s.RoundedRect(new UiRect(cx - 5f, Top + 46f, 4.5f, 20f), 2f, trousers).RoundedRect(new UiRect(cx + 0.5f, Top + 46f, 4.5f, 20f), 2f, trousers);
        // The shirt reaches down to Top + 48, over the tops of the legs that start at Top + 46.
        s.RoundedRect(new UiRect(cx - 8f, Top + 21f, 16f, 27f), 4f, shirt);
        s.Circle(new(cx, Top + 12f), 7.5f, skin);
        // Angles run clockwise from the right, so 190 to 350 passes over the top of the head and
        // leaves the face free.
        s.Ring(new(cx, Top + 12f), 6f, 8.5f, 190f, 350f, hair);
        s.Circle(new(cx - 2.5f, Top + 13f), 1f, hair).Circle(new(cx + 2.5f, Top + 13f), 1f, hair);
    }

    private static void Cassette(Sprite s, float x, Color shell, Color label, Color band)
    {
        var window = Color.FromHex("#4e5263");
        s.RoundedRect(Piece(x), 3f, shell);
        s.RoundedRect(Piece(x, 3f), 2f, label);
        s.RoundedRect(new UiRect(x + 3f, Top + 7f, Width - 6f, 6f), 1f, band);
        s.RoundedRect(new UiRect(x + 8f, Top + 18f, Width - 16f, 36f), 2f, window);
        // The rings lie 9 units above and below the window's middle, and their open centres let
        // the window colour show through.
        s.Ring(new(x + Width / 2f, Top + 27f), 2.5f, 5.5f, 0f, 360f, label).Ring(new(x + Width / 2f, Top + 45f), 2.5f, 5.5f, 0f, 360f, label);
        s.RoundedRect(new UiRect(x + 7f, Top + Height - 7f, Width - 14f, 3f), 1f, band);
    }
}
