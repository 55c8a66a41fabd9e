/*
 * Checks that UI built in code reaches the screen with the right shape, colours and text. The
 * run's setup callback builds a card with a label on it, the host draws three frames and saves a
 * screenshot, and the test then compares pixels with the rectangles the layout computed. Sample
 * points and the label scan use those rectangles directly as image coordinates, so layout and
 * screenshot must share one pixel scale and origin.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.UI;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;
using EngineColor = Domino.Engine.Rendering.Color;
using UiImage = Domino.Engine.UI.Image;

namespace Domino.Game.Tests.Window;

/// <summary>A canvas drawn by the desktop host, read back from a screenshot.</summary>
public sealed class UiWindowTests : IDisposable
{
    private static readonly EngineColor Card = EngineColor.FromHex("#e8533f");
    private readonly string _folder = Directory.CreateTempSubdirectory("domino-ui-").FullName;

    [DisplayFact]
    public void A_rounded_card_and_its_label_are_drawn_in_the_window_with_the_shipped_font()
    {
        var png = Path.Combine(_folder, "ui.png");
        var world = new GameWorld();
        world.MakeCurrent();
        UiImage? card = null;
        Text? label = null;
        var options = new DesktopHostOptions { Title = "Domino UI test", Frames = 3, ScreenshotPath = png };

        int exitCode = new DesktopHost(world, options).Run(_ =>
        {
            var canvas = Ui.Canvas("Canvas");
            card = Ui.Image(canvas, "Card", Card, cornerRadius: 120).Layout(UiAnchor.Center, 0, 0, 900, 500);
            label = Ui.Text(card, "Title", "DOMINO", 160, EngineColor.White).Layout(UiAnchor.Center, 0, 0, 800, 240);
        });

        Assert.Equal(0, exitCode);
        world.MakeCurrent();
        using var shot = SixLabors.ImageSharp.Image.Load<Rgb24>(png);
        var cardRect = card!.rectTransform.screenRect;
        var labelRect = label!.rectTransform.screenRect;
        // The label is 800 wide on a 900 card, which leaves 50 layout units each side, and
        // mid-height is clear of the rounded corners.
        Assert.True(Near(Pixel(shot, new Vector2(cardRect.x + 20, cardRect.center.Y)), Card), "the card's colour beside the label");
        // With radius 120 the arc's centre is 120 in from both edges, so at that scale a point 3
        // in lies about 165 away, outside the curve.
        Assert.True(Near(Pixel(shot, cardRect.position + new Vector2(3, 3)), EngineColor.Black), "the card's rounded corner shows the background");
        var (white, other) = CountLabelPixels(shot, labelRect);
        Assert.True(white > 500, $"{white} white pixels in the label's rectangle");
        // A solid white block would pass the count above but fails here.
        Assert.True(other > white, $"the label covers most of its rectangle: {white} white, {other} card");
        // Single also throws if the title wrapped onto a second line.
        Assert.True(label.lines.Single().width > 300, "measured with the font's own advances");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (int white, int other) CountLabelPixels(Image<Rgb24> shot, UiRect rect)
    {
        int white = 0, other = 0;
        for (int y = (int)rect.y; y < (int)rect.yMax; y++)
            for (int x = (int)rect.x; x < (int)rect.xMax; x++)
            {
                var p = shot[x, y];
                // The three channels must all pass: the card's red of 232 is above 230, but its
                // green of 83 puts it in other, as are dimmer glyph edges.
                if (p.R > 230 && p.G > 230 && p.B > 230) white++;
                else other++;
            }
        return (white, other);
    }

    private static Rgb24 Pixel(Image<Rgb24> shot, Vector2 at) => shot[(int)at.X, (int)at.Y];

    private static bool Near(Rgb24 pixel, EngineColor expected) => PixelColour.Near(pixel, expected, 6f);
}
