using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;

namespace Domino.Game.Content.Promotion;

/// <summary>The promoted games' loops, drawn in code on a 160x160 design box, one picture per step of the loop.</summary>
public static class PromoArt
{
    public const int Frames = 12;
    public const float FramesPerSecond = 10f;

    private const float Corner = 26f;

    private static readonly Vector2 Box = new(160f, 160f);

    /// <summary>A paper boat bobbing on rolling waves under the sun.</summary>
    public static PromoClip PaperBoat() => Clip("paper-boat", t =>
    {
        var s = Backdrop("paper-boat", Palette.Sky);
        s.Circle(new Vector2(124f, 38f), 18f, Palette.Yellow);
        Waves(s, 112f, t + 0.5f, Color.FromHex("#5f9cf0"));
        float bob = MathF.Sin(t * MathF.Tau) * 5f;
        float tilt = MathF.Cos(t * MathF.Tau) * 0.12f;
        var at = new Vector2(80f, 100f + bob);
        s.Polygon([at + Turn(new(-40f, -8f), tilt), at + Turn(new(40f, -8f), tilt), at + Turn(new(26f, 12f), tilt), at + Turn(new(-26f, 12f), tilt)], Palette.Pip);
        s.Polygon([at + Turn(new(-4f, -10f), tilt), at + Turn(new(-4f, -56f), tilt), at + Turn(new(28f, -10f), tilt)], Palette.Red);
        s.Line(at + Turn(new(-4f, -8f), tilt), at + Turn(new(-4f, -58f), tilt), 3f, UiStyle.Ink);
        Waves(s, 126f, t, Palette.Blue);
        return s;
    });

    /// <summary>A kite of four colours swaying on its string, its tail of bows rippling behind.</summary>
    public static PromoClip Kite() => Clip("kite", t =>
    {
        var s = Backdrop("kite", Color.FromHex("#ffd9a8"));
        s.Circle(new Vector2(36f, 130f), 26f, Palette.Pip.WithAlpha(0.7f)).Circle(new Vector2(62f, 136f), 20f, Palette.Pip.WithAlpha(0.7f));
        float sway = MathF.Sin(t * MathF.Tau);
        var top = new Vector2(92f + sway * 10f, 18f);
        var middle = top + new Vector2(0f, 34f);
        var left = middle + new Vector2(-26f, -6f + sway * 3f);
        var right = middle + new Vector2(26f, -6f - sway * 3f);
        var bottom = top + new Vector2(sway * 4f, 72f);
        s.Polygon([top, right, middle], Palette.Red).Polygon([top, middle, left], Palette.Yellow);
        s.Polygon([left, middle, bottom], Palette.Blue).Polygon([middle, right, bottom], Palette.Green);
        s.Line(bottom, new Vector2(18f, 158f), 1.6f, UiStyle.Ink);
        for (int i = 1; i <= 5; i++)
        {
            var bow = bottom + new Vector2(MathF.Sin((t - i * 0.12f) * MathF.Tau) * 8f + i * 3f, i * 13f);
            s.Polygon([bow + new Vector2(-8f, -5f), bow + new Vector2(8f, 5f), bow + new Vector2(8f, -5f), bow + new Vector2(-8f, 5f)], i % 2 == 0 ? Palette.Purple : Palette.Pink);
        }
        return s;
    });

    /// <summary>Pebbles stacking up: a fourth one drops onto the pile, lands with a squash and a sparkle.</summary>
    public static PromoClip PebbleStack() => Clip("pebbles", t =>
    {
        var s = Backdrop("pebbles", Color.FromHex("#cfe8d6"));
        Band(s, 132f, Palette.Floor);
        Pebble(s, new Vector2(80f, 120f), 46f, 22f, Color.FromHex("#8a8f99"));
        Pebble(s, new Vector2(78f, 98f), 38f, 20f, Color.FromHex("#b5a58f"));
        Pebble(s, new Vector2(82f, 79f), 30f, 17f, Color.FromHex("#6f7a86"));
        float fall = Math.Min(1f, t / 0.6f);
        float landed = t >= 0.6f ? 1f - (t - 0.6f) / 0.4f : 0f;
        float y = 8f + (62f - 8f) * fall * fall;
        Pebble(s, new Vector2(80f, y), 24f + landed * 4f, 15f - landed * 3f, Palette.Pink);
        if (landed > 0.3f)
        {
            s.Star(new Vector2(48f, 56f), 8f * landed, 2.5f * landed, 4, Palette.Pip);
            s.Star(new Vector2(114f, 50f), 6f * landed, 2f * landed, 4, Palette.Yellow);
        }
        return s;
    });

    private static PromoClip Clip(string name, Func<float, Sprite> draw)
    {
        var frames = new Sprite[Frames];
        for (int i = 0; i < Frames; i++) frames[i] = draw(i / (float)Frames);
        return new PromoClip(frames, FramesPerSecond);
    }

    private static Sprite Backdrop(string name, Color sky) => new Sprite(name, Box).RoundedRect(new UiRect(0f, 0f, 160f, 160f), Corner, sky);

    /// <summary>A band of water from <paramref name="y"/> down, its crests moved along by <paramref name="phase"/>; all of it inside the rounded box.</summary>
    private static void Waves(Sprite s, float y, float phase, Color colour)
    {
        Band(s, y, colour);
        float shift = (phase - MathF.Floor(phase)) * 32f;
        for (float x = shift - 32f; x < 160f; x += 32f)
            if (x >= 14f && x <= 146f) s.Circle(new Vector2(x, y + 2f), 12f, colour);
    }

    /// <summary>Fills the box from <paramref name="y"/> down, keeping to its rounded lower corners.</summary>
    private static void Band(Sprite s, float y, Color colour)
    {
        s.RoundedRect(new UiRect(0f, y, 160f, 160f - y), Math.Min(Corner, (160f - y) / 2f), colour);
        // Squares the band's top, above where the box's corners start to round.
        s.RoundedRect(new UiRect(0f, y, 160f, Math.Max(0f, 160f - Corner - y)), 0f, colour);
    }

    private static void Pebble(Sprite s, Vector2 centre, float halfWidth, float halfHeight, Color colour) =>
        s.RoundedRect(new UiRect(centre.X - halfWidth, centre.Y - halfHeight, halfWidth * 2f, halfHeight * 2f), halfHeight, colour);

    private static Vector2 Turn(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), sn = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * sn, v.X * sn + v.Y * c);
    }
}
