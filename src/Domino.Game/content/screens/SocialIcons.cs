using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The link buttons' icons, drawn in code on a 100x100 design box: a video, a page of friends, a camera, a message, a star.</summary>
public static class SocialIcons
{
    private static readonly Vector2 Box = new(100f, 100f);

    public static Sprite Video(Color c) => new Sprite("video", Box)
        .RoundedRect(new UiRect(8f, 20f, 84f, 60f), 18f, c)
        .Polygon([new(40f, 34f), new(66f, 50f), new(40f, 66f)], Color.White);

    /// <summary>Two friends side by side.</summary>
    public static Sprite Friends(Color c) => new Sprite("friends", Box)
        .Circle(new(34f, 34f), 14f, c).RoundedRect(new UiRect(12f, 54f, 44f, 34f), 16f, c)
        .Circle(new(68f, 38f), 12f, c).RoundedRect(new UiRect(50f, 56f, 38f, 30f), 14f, c);

    public static Sprite Camera(Color c) => new Sprite("camera", Box)
        .RoundedRect(new UiRect(10f, 26f, 80f, 60f), 14f, c)
        .RoundedRect(new UiRect(30f, 16f, 28f, 16f), 5f, c)
        .Circle(new(50f, 56f), 19f, Color.White).Circle(new(50f, 56f), 12f, c)
        .Circle(new(76f, 38f), 4f, Color.White);

    /// <summary>A speech bubble with three dots.</summary>
    public static Sprite Message(Color c) => new Sprite("message", Box)
        .RoundedRect(new UiRect(8f, 16f, 84f, 56f), 22f, c)
        .Polygon([new(24f, 64f), new(44f, 64f), new(18f, 88f)], c)
        .Circle(new(32f, 44f), 6f, Color.White).Circle(new(50f, 44f), 6f, Color.White).Circle(new(68f, 44f), 6f, Color.White);
}
