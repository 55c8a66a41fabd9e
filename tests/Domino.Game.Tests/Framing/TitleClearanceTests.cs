/*
 * Compares the title's labels with the floor as the camera projects it, all in screen pixels with
 * y growing downwards. Label edges come from the screen rectangles of the Stage and Hint objects,
 * and floor points from SceneSetup go through WorldToScreenPoint. The floor must lie below the
 * stage label and above the hint, the hint must end above any banner, and the floor must still be
 * large enough.
 */
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using Domino.Game.Content;
using Domino.Game.Content.Screens;
using Domino.Game.Services.House;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Framing;

/// <summary>The floor and its back row stay out of the title's mark, name and stage, and out of its hint, in portrait and in landscape.</summary>
public class TitleClearanceTests
{
    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(720, 1280, true)]
    [InlineData(600, 1300, false)]
    [InlineData(600, 1300, true)]
    [InlineData(1000, 1000, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2560, 1080, false)]
    public void The_floor_lies_between_the_title_and_its_hint(int width, int height, bool banner)
    {
        using var game = new GameHarness(width: width, height: height);
        game.WaitForStage();
        if (banner)
        {
            BannerSpace.height = HouseAdLayout.BannerHeight;
            // Gives the layout and the camera a few frames to react to the banner before anything
            // is measured.
            game.RunSeconds(0.1f);
        }
        var title = SceneQueries.FindAny<TitleCanvas>(game);
        float stageBottom = Bottom(title.transform.Find("Stage")!.sceneObject.GetComponent<RectTransform>()!);
        var hint = title.transform.Find("Hint")!.sceneObject.GetComponent<RectTransform>()!;
        float hintTop = Top(hint);
        // The banner height is in canvas units, so it is scaled to pixels before it is taken off
        // the screen height. With a height of 0 this is the bottom of the screen.
        float bannerTop = height - BannerSpace.height * Canvas.ScaleFor(new(width, height), Canvas.DefaultReferenceResolution);
        Assert.True(Bottom(hint) <= bannerTop, $"the hint ends at {Bottom(hint):F0}, under the banner from {bannerTop:F0}");
        foreach (var point in SceneSetup.FloorWithBackRow())
        {
            var p = Camera.main!.WorldToScreenPoint(point);
            Assert.True(p.Y > stageBottom && p.Y < hintTop && p.X >= 0f && p.X <= width,
                $"{point} projects to ({p.X:F0}, {p.Y:F0}); the stage label ends at {stageBottom:F0}, the hint starts at {hintTop:F0}");
        }
        // The floor still fills a good part of the screen between them.
        var near = Camera.main!.WorldToScreenPoint(new(0f, 0f, -SceneSetup.HalfDepth));
        var far = Camera.main!.WorldToScreenPoint(new(0f, 0f, SceneSetup.HalfDepth));
        // The near edge is lower on the screen and so has the larger y. With the stage label
        // ending at 300 and the hint starting at 1100, the floor would have to span more than 400
        // pixels.
        Assert.True(near.Y - far.Y > 0.5f * (hintTop - stageBottom), $"the floor spans only {near.Y - far.Y:F0} of {hintTop - stageBottom:F0} pixels");
    }

    private static float Bottom(RectTransform rt) => rt.screenRect.yMax;

    private static float Top(RectTransform rt) => rt.screenRect.y;
}
