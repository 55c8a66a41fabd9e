/*
 * Draws the screens' icons from plain shapes, in colours the caller picks. Each method makes a new
 * sprite and chains shapes onto it in paint order, so details such as a door or a keyhole must
 * come after the body they sit on. Some of those details are painted in fixed white rather than
 * cut out, so they stay white on any background. In the design box y grows downward and ring
 * angles run clockwise from the right, which puts 270 at the top.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The screens' icons, drawn in code on a 100x100 design box.</summary>
public static class UiIcons
{
    private static readonly Vector2 Box = new(100f, 100f);
    /// <summary>
    /// The middle of Box; the two have to change together.
    /// </summary>
    private static readonly Vector2 Mid = new(50f, 50f);

    public static Sprite Gear(Color c)
    {
        // Eight teeth, made by a star whose points reach 44 and whose notches go in to 34.
        var s = new Sprite("gear", Box).Star(Mid, 44f, 34f, 8, c).Circle(Mid, 30f, c);
        // The hub is a white disc laid over the gear, so it has to be the last shape.
        return s.Circle(Mid, 13f, Color.White);
    }

    /// <summary>
    /// The arc starts at the left, just above the middle, and runs over the top and the right side
    /// to the bottom. Its end is written as 450, not 90, so that the sweep passes 360 and covers
    /// 250 degrees. The arrowhead sits at the start and points down, which makes the turn read as
    /// anticlockwise.
    /// </summary>
    public static Sprite Undo(Color c) => new Sprite("undo", Box)
        .Ring(Mid, 20f, 32f, 200f, 450f, c)
        .Polygon([new(8f, 38f), new(36f, 38f), new(22f, 60f)], c);

    /// <summary>
    /// The counterpart of Undo: the arc runs from the right through the bottom and left to just
    /// past the top, and the head at its end points right, so the turn reads as clockwise.
    /// </summary>
    public static Sprite Retry(Color c) => new Sprite("retry", Box)
        .Ring(Mid, 20f, 32f, 0f, 290f, c)
        .Polygon([new(62f, 8f), new(88f, 26f), new(60f, 38f)], c);

    /// <summary>
    /// The walls start at 46, two units above the roof's lower edge, so no seam shows between them.
    /// The door ends level with the walls at 88.
    /// </summary>
    public static Sprite Home(Color c) => new Sprite("home", Box)
        .Polygon([new(50f, 12f), new(90f, 48f), new(10f, 48f)], c)
        .RoundedRect(new UiRect(22f, 46f, 56f, 42f), 4f, c)
        .RoundedRect(new UiRect(42f, 62f, 16f, 26f), 3f, Color.White);

    /// <summary>
    /// The triangle's box lies right of centre on purpose of balance: its centre of mass is at x
    /// 48.7, close to the middle.
    /// </summary>
    public static Sprite Play(Color c) => new Sprite("play", Box).Polygon([new(32f, 18f), new(82f, 50f), new(32f, 82f)], c);

    /// <summary>
    /// The second triangle starts at x 50, exactly where the first one's tip ends.
    /// </summary>
    public static Sprite FastForward(Color c) => new Sprite("fast-forward", Box)
        .Polygon([new(14f, 22f), new(50f, 50f), new(14f, 78f)], c)
        .Polygon([new(50f, 22f), new(86f, 50f), new(50f, 78f)], c);

    /// <summary>An arrow down into a tray.</summary>
    public static Sprite Save(Color c) => new Sprite("save", Box)
        .RoundedRect(new UiRect(42f, 10f, 16f, 38f), 3f, c)
        .Polygon([new(24f, 44f), new(76f, 44f), new(50f, 72f)], c)
        .RoundedRect(new UiRect(14f, 78f, 72f, 12f), 4f, c);

    public static Sprite Close(Color c) => new Sprite("close", Box).Line(new(24f, 24f), new(76f, 76f), 14f, c).Line(new(76f, 24f), new(24f, 76f), 14f, c);

    /// <summary>Four tiles in a square: the stage list.</summary>
    public static Sprite Grid(Color c) => new Sprite("grid", Box)
        .RoundedRect(new UiRect(14f, 14f, 32f, 32f), 7f, c).RoundedRect(new UiRect(54f, 14f, 32f, 32f), 7f, c)
        .RoundedRect(new UiRect(14f, 54f, 32f, 32f), 7f, c).RoundedRect(new UiRect(54f, 54f, 32f, 32f), 7f, c);

    public static Sprite StarIcon(Color c) => new Sprite("star", Box).Star(Mid, 48f, 21f, 5, c);

    /// <summary>
    /// The shackle is the upper half of a ring, from 180 to 360 degrees.
    /// </summary>
    public static Sprite Padlock(Color c) => new Sprite("lock", Box)
        .Ring(new(50f, 40f), 14f, 24f, 180f, 360f, c)
        .RoundedRect(new UiRect(20f, 42f, 60f, 46f), 8f, c)
        .Circle(new(50f, 62f), 7f, Color.White);

    /// <summary>A tick in a round seal: the equipped mark.</summary>
    public static Sprite EquippedMark(Color seal, Color tick) => new Sprite("equipped", Box)
        .Circle(Mid, 48f, seal)
        .Line(new(27f, 52f), new(44f, 68f), 12f, tick)
        .Line(new(42f, 68f), new(74f, 34f), 12f, tick);

    /// <summary>A padlock in a round seal: the locked mark.</summary>
    public static Sprite LockedMark(Color seal, Color padlock) => new Sprite("locked", Box)
        .Circle(Mid, 48f, seal)
        .Ring(new(50f, 44f), 10f, 18f, 180f, 360f, padlock)
        .RoundedRect(new UiRect(29f, 44f, 42f, 32f), 6f, padlock)
        .Circle(new(50f, 59f), 5f, seal);

    /// <summary>A pointing hand: a palm with one finger up.</summary>
    public static Sprite Hand(Color skin, Color outline) => new Sprite("hand", Box)
        .RoundedRect(new UiRect(28f, 4f, 22f, 58f), 11f, outline)
        .RoundedRect(new UiRect(31f, 7f, 16f, 54f), 8f, skin)
        .RoundedRect(new UiRect(22f, 44f, 58f, 50f), 18f, outline)
        .RoundedRect(new UiRect(25f, 47f, 52f, 44f), 15f, skin);

    /// <summary>Three dominoes falling against each other: the game's mark.</summary>
    public static Sprite Dominoes(Color a, Color b, Color c, Color pip)
    {
        var s = new Sprite("dominoes", Box);
        // Corners are listed in order around the outline, since swapping two would make the edges
        // cross. The top is shifted 20 to the right of the base here and 10 for the next piece,
        // while the last stands upright, so the lean eases from left to right.
        s.Polygon([new(8f, 86f), new(22f, 86f), new(42f, 24f), new(28f, 20f)], a);
        s.Polygon([new(36f, 86f), new(50f, 86f), new(60f, 18f), new(46f, 16f)], b);
        s.RoundedRect(new UiRect(64f, 14f, 16f, 72f), 4f, c);
        // Only the upright piece has pips, 18 above and below its middle at y 50.
        s.Circle(new(72f, 32f), 3.5f, pip).Circle(new(72f, 68f), 3.5f, pip);
        return s;
    }

    /// <summary>A light bulb: the hint.</summary>
    public static Sprite Bulb(Color c) => new Sprite("bulb", Box)
        .Circle(new(50f, 40f), 27f, c)
        .Polygon([new(36f, 56f), new(64f, 56f), new(60f, 72f), new(40f, 72f)], c)
        .RoundedRect(new UiRect(38f, 75f, 24f, 7f), 3f, c)
        .RoundedRect(new UiRect(41f, 85f, 18f, 7f), 3f, c);
}
