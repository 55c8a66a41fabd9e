using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The first scene: the publisher's fern mark and name on a calm background.</summary>
public static class SplashScene
{
    public const string Name = "Splash";
    private static readonly Color Fern = Color.FromHex("#4caf6a");

    /// <summary>The calm paper colour behind the mark, which the mark fades in over.</summary>
    public static readonly Color Background = Color.FromHex("#f6f1e4");

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Splash Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = Background;

        var root = ScreenKit.Root("SplashCanvas");
        var safeArea = Ui.Element(root, "SafeArea");
        safeArea.Fill();
        // One image carries the whole mark, so the splash fades it as one.
        var image = Ui.Icon(safeArea, "SplashImage", Mark()).Layout(UiAnchor.Center, 0f, 0f, 700f, 900f);
        image.raycastTarget = false;
        ScreenKit.Finish<QuillfernSplash>(root);
    }

    /// <summary>A fern frond over the name, in a 100x130 design box.</summary>
    private static Sprite Mark()
    {
        var s = new Sprite("quillfern", new Vector2(100f, 130f));
        s.Line(new Vector2(50f, 92f), new Vector2(58f, 10f), 3f, Fern);
        for (int i = 0; i < 7; i++)
        {
            float t = i / 7f;
            var on = Vector2.Lerp(new Vector2(50f, 88f), new Vector2(57f, 16f), t);
            float length = 26f * (1f - t * 0.7f);
            s.Polygon([on, on + new Vector2(-length, -length * 0.35f), on + new Vector2(-length * 0.5f, -length * 0.6f)], Fern);
            s.Polygon([on, on + new Vector2(length * 0.5f, -length * 0.6f), on + new Vector2(length, -length * 0.35f)], Fern);
        }
        return s;
    }
}
