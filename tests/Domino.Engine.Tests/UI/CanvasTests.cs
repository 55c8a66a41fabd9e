/*
 * Checks how a canvas maps its 1080 by 1920 reference layout onto windows of other shapes, and how
 * canvases stack. The scale is the smaller of width / 1080 and height / 1920, so the whole layout
 * fits and the spare room widens or heightens the reference rectangle. Each test creates the host
 * first, since the canvas takes its window size from it.
 */
using System.Numerics;
using Domino.Engine.Hosting;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// For the landscape row the ratios are 1.78 and 0.5625; the smaller wins, and 1920 / 0.5625
    /// gives a reference width of 3413.3.
    /// </summary>
    [Theory]
    [InlineData("portrait phone", 1080, 1920, 1f, 1080, 1920)]
    [InlineData("small portrait window", 720, 1280, 0.6667f, 1080, 1920)]
    [InlineData("wider than 9:16", 1200, 1920, 1f, 1200, 1920)]
    [InlineData("square", 1000, 1000, 0.5208f, 1920, 1920)]
    [InlineData("landscape", 1920, 1080, 0.5625f, 3413.3f, 1920)]
    public void The_whole_reference_layout_fits_on_any_window_shape(string name, int width, int height, float scale, float refWidth, float refHeight)
    {
        var host = new HeadlessHost(width, height);
        var canvas = Ui.Canvas("Canvas");

        Assert.True(Math.Abs(canvas.scaleFactor - scale) < 1e-3f, $"{name}: scale {canvas.scaleFactor}");
        var rect = canvas.referenceRect;
        Assert.True(Math.Abs(rect.width - refWidth) < 0.5f && Math.Abs(rect.height - refHeight) < 0.5f, $"{name}: {rect}");
        Assert.Equal(new UiRect(0, 0, width, height), canvas.rectTransform.screenRect);
    }

    [Fact]
    public void A_bottom_inset_lifts_what_hangs_from_the_bottom_and_giving_it_back_puts_it_down_again()
    {
        var host = new HeadlessHost(540, 960);
        var canvas = Ui.Canvas("Canvas");
        var button = Ui.Button(canvas, "Undo", Color.Red).Layout(UiAnchor.Bottom, 0, -100, 150, 150);
        var rect = button.rectTransform;
        // The scale is 0.5. The button's lower edge hangs 100 units above the bottom and half its
        // height is 75, so its centre is 175 units, or 87.5 pixels, up.
        Assert.Equal(960f - 87.5f, rect.screenRect.center.Y, 0.01f);

        // The inset is in reference units: 170 lifts the button by 85 pixels and shortens the
        // layout from 1920 to 1750. A negative inset counts as none.
        canvas.bottomInset = 170f;
        Assert.Equal(960f - 87.5f - 85f, rect.screenRect.center.Y, 0.01f);
        Assert.Equal(new UiRect(0, 0, 1080, 1750), canvas.referenceRect);
        canvas.bottomInset = -5f;
        Assert.Equal(960f - 87.5f, rect.screenRect.center.Y, 0.01f);
    }

    [Fact]
    public void A_portrait_layout_centred_in_a_landscape_window_keeps_its_shape_and_stays_whole()
    {
        var host = new HeadlessHost(1920, 1080);
        var canvas = Ui.Canvas("Canvas");
        var column = Ui.Element(canvas, "Column").Layout(UiAnchor.Center, 0, 0, 1080, 1920);

        var rect = column.GetComponent<RectTransform>()!.screenRect;

        // The scale is 0.5625 on both axes, so 1080 by 1920 becomes 607.5 by 1080.
        Assert.Equal(1080f, rect.height, 0.01f);
        Assert.Equal(607.5f, rect.width, 0.01f);
        Assert.Equal(960f, rect.center.X, 0.01f);
    }

    [Fact]
    public void Canvases_draw_in_sort_order_and_the_highest_catches_the_pointer()
    {
        var host = new HeadlessHost(1080, 1920);
        // The higher canvas is made first, so the draw order below can come only from sortOrder
        // and not from creation order. Both images cover the screen centre, which makes the
        // raycast decide between them.
        var fade = Ui.Canvas("Fade", sortOrder: 10);
        var game = Ui.Canvas("Game", sortOrder: 0);
        var cover = Ui.Image(fade, "Cover", Color.White).Layout(UiAnchor.Stretch, 0, 0, 0, 0);
        var button = Ui.Image(game, "Under", Color.Red).Layout(UiAnchor.Center, 0, 0, 300, 300);

        var draws = host.World.UI.BuildDrawList();

        Assert.Equal(new Graphic[] { button, cover }, draws.Select(d => d.source));
        Assert.Same(cover, host.World.UI.Raycast(new Vector2(540, 960)));
        game.sortOrder = 20;
        Assert.Same(button, host.World.UI.Raycast(new Vector2(540, 960)));
    }
}
