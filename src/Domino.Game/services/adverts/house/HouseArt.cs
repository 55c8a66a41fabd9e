using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using Domino.Game.Content;
using Domino.Game.Content.Screens;

namespace Domino.Game.Services.House;

/// <summary>The pictures of the house adverts, drawn in code on a 200x180 design box: a diorama, a fan of skins, a train at a crossing.</summary>
public static class HouseArt
{
    private static readonly Vector2 Box = new(200f, 180f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.18f);

    /// <summary>A floor plate seen from above and in front, with a chain of dominoes curving from the start pad to the flag.</summary>
    public static Sprite Diorama()
    {
        var s = new Sprite("house-diorama", Box);
        s.Polygon([new(38f, 66f), new(162f, 66f), new(192f, 150f), new(8f, 150f)], Palette.FloorSide);
        s.Polygon([new(38f, 56f), new(162f, 56f), new(192f, 140f), new(8f, 140f)], Palette.Floor);
        s.Ring(new Vector2(48f, 122f), 7f, 13f, 0f, 360f, Palette.Yellow);
        for (int i = 0; i < 11; i++)
        {
            float t = i / 10f;
            var at = new Vector2(56f + t * 96f, 118f - t * 46f + MathF.Sin(t * MathF.PI * 2f) * 10f);
            var colour = (i % 3) switch { 0 => Palette.Red, 1 => Palette.Blue, _ => Palette.Yellow };
            // The first ones have fallen already: the chain runs as the player watches.
            Domino(s, at, 3.4f, 10f, i < 3 ? -62f : -8f + t * 16f, colour);
        }
        s.Line(new Vector2(160f, 72f), new Vector2(160f, 34f), 2.6f, UiStyle.Ink);
        s.Polygon([new(161f, 34f), new(184f, 41f), new(161f, 48f)], Palette.Red);
        Sparkle(s, new Vector2(24f, 30f), 9f, Palette.Pip);
        Sparkle(s, new Vector2(112f, 22f), 6f, Palette.Yellow);
        return s;
    }

    /// <summary>Five dominoes of different looks fanned out like a hand of cards.</summary>
    public static Sprite SkinFan()
    {
        var s = new Sprite("house-skins", Box);
        (Color face, Color pip)[] looks =
        [
            (Color.FromHex("#e3b778"), Color.FromHex("#8a5a2b")),
            (Color.FromHex("#3a3a44"), Palette.Yellow),
            (Palette.Red, Palette.Pip),
            (Color.FromHex("#9aa38f"), Color.FromHex("#3d4633")),
            (Color.FromHex("#8fa3b8"), Palette.Pip),
        ];
        for (int i = 0; i < looks.Length; i++)
        {
            float angle = (i - 2) * 17f;
            var at = new Vector2(100f + (i - 2) * 27f, 100f + MathF.Abs(i - 2) * 7f);
            Tile(s, at + new Vector2(4f, 5f), angle, Shadow, Shadow);
            Tile(s, at, angle, looks[i].face, looks[i].pip);
        }
        Sparkle(s, new Vector2(30f, 40f), 10f, Palette.Yellow);
        Sparkle(s, new Vector2(172f, 30f), 8f, Palette.Pip);
        Sparkle(s, new Vector2(178f, 150f), 6f, Palette.Pink);
        return s;
    }

    /// <summary>A train rolling past a crossing gate whose arm is lifting.</summary>
    public static Sprite Crossing()
    {
        var s = new Sprite("house-crossing", Box);
        s.RoundedRect(new UiRect(0f, 128f, 200f, 10f), 3f, Palette.FloorSide);
        for (int i = 0; i < 10; i++) s.RoundedRect(new UiRect(6f + i * 20f, 136f, 10f, 6f), 2f, Palette.FloorSide);
        s.RoundedRect(new UiRect(18f, 84f, 64f, 40f), 8f, Palette.Blue);
        s.RoundedRect(new UiRect(86f, 66f, 76f, 58f), 10f, Palette.Red);
        s.RoundedRect(new UiRect(132f, 48f, 22f, 22f), 4f, UiStyle.Ink);
        s.RoundedRect(new UiRect(96f, 76f, 26f, 20f), 4f, Palette.Pip);
        s.RoundedRect(new UiRect(26f, 92f, 20f, 14f), 3f, Palette.Pip);
        s.RoundedRect(new UiRect(54f, 92f, 20f, 14f), 3f, Palette.Pip);
        foreach (float x in new[] { 32f, 68f, 100f, 146f }) s.Circle(new Vector2(x, 126f), 9f, UiStyle.Ink).Circle(new Vector2(x, 126f), 3.5f, Palette.Pip);
        Puff(s, new Vector2(136f, 36f), 8f);
        Puff(s, new Vector2(118f, 22f), 11f);
        Puff(s, new Vector2(96f, 12f), 7f);
        s.RoundedRect(new UiRect(182f, 70f, 6f, 58f), 2f, UiStyle.Ink);
        for (int i = 0; i < 4; i++)
        {
            var from = new Vector2(184f - i * 10f, 72f - i * 11f);
            s.Line(from, from + new Vector2(-10f, -11f), 5f, i % 2 == 0 ? Palette.Red : Palette.Pip);
        }
        return s;
    }

    /// <summary>A domino standing on the floor, seen from the front: a rotated slab with two pips.</summary>
    private static void Domino(Sprite s, Vector2 foot, float halfWidth, float height, float lean, Color colour)
    {
        var up = Direction(lean) * height;
        var side = new Vector2(-up.Y, up.X) / height * halfWidth;
        s.Polygon([foot - side, foot + side, foot + side + up, foot - side + up], colour);
        s.Circle(foot + up * 0.72f, halfWidth * 0.42f, Palette.Pip);
    }

    /// <summary>A domino tile lying face up, turned by <paramref name="angle"/> degrees, with a bar and six pips.</summary>
    private static void Tile(Sprite s, Vector2 centre, float angle, Color face, Color pip)
    {
        var up = Direction(angle) * 52f;
        var side = new Vector2(-up.Y, up.X) / 52f * 22f;
        s.Polygon([centre - side - up, centre + side - up, centre + side + up, centre - side + up], face);
        s.Line(centre - side * 0.7f, centre + side * 0.7f, 2.5f, pip);
        var top = centre - up * 0.5f;
        var bottom = centre + up * 0.5f;
        var diagonal = side * 0.45f + up * 0.22f;
        s.Circle(top + diagonal, 4.2f, pip).Circle(top - diagonal, 4.2f, pip);
        s.Circle(bottom, 4.2f, pip).Circle(bottom + diagonal, 4.2f, pip).Circle(bottom - diagonal, 4.2f, pip);
    }

    /// <summary>Up, turned clockwise by <paramref name="degrees"/>.</summary>
    private static Vector2 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), -MathF.Cos(r));
    }

    private static void Sparkle(Sprite s, Vector2 at, float size, Color colour) => s.Star(at, size, size * 0.3f, 4, colour);

    private static void Puff(Sprite s, Vector2 at, float radius) =>
        s.Circle(at, radius, Palette.Pip.WithAlpha(0.9f)).Circle(at + new Vector2(radius * 0.8f, 2f), radius * 0.7f, Palette.Pip.WithAlpha(0.9f));
}
