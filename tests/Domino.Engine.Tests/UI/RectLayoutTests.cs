/*
 * Checks where UI rectangles land, first through RectLayout.Place alone and then through a live
 * tree of elements. The theory feeds Place plain vectors from Cases against one fixed Parent, so
 * it needs no host. The two facts build a canvas on a 1080 x 1920 host, where one layout unit is
 * one pixel, and read screenRect, screenCenter and screenScale without stepping the host.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.UI;

namespace Domino.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Off the origin and not square, so a lost parent offset or swapped axes would change the
    /// results.
    /// </summary>
    private static readonly UiRect Parent = new(100, 200, 400, 300);

    /// <summary>
    /// Y grows downwards. The size is the anchor span times the parent's size, plus sizeDelta; the
    /// pivot sits at its own fraction of the anchor span, moved by anchoredPosition. In the last
    /// row the width is 400 + 100 = 500 and the pivot is at the right edge, 500, so x = 500 - 500 =
    /// 0.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Cases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected
        { "centred point", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new(250, 325, 100, 50) },
        { "top left corner, pivot top left", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new(110, 220, 100, 50) },
        { "bottom right corner, pivot bottom right", Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50), new(390, 430, 100, 50) },
        { "bottom right anchor, centred pivot", Vector2.One, Vector2.One, new(0.5f), Vector2.Zero, new(100, 50), new(450, 475, 100, 50) },
        { "stretch, inset by 20", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, -40), new(120, 220, 360, 260) },
        { "stretch, moved", Vector2.Zero, Vector2.One, new(0.5f), new(30, -10), Vector2.Zero, new(130, 190, 400, 300) },
        { "top edge strip", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 15), new(0, 80), new(100, 215, 400, 80) },
        { "left half", Vector2.Zero, new(0.5f, 1), Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 200, 200, 300) },
        { "stretched pivot at the far end grows to the left", Vector2.Zero, Vector2.One, Vector2.One, Vector2.Zero, new(100, 0), new(0, 200, 500, 300) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_position_and_size_place_the_rectangle_inside_the_parent(
        string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, UiRect expected)
    {
        var rect = RectLayout.Place(Parent, anchorMin, anchorMax, pivot, position, sizeDelta);
        Assert.True(rect == expected, $"{name}: {rect}");
    }

    [Fact]
    public void Scale_shrinks_an_element_and_its_children_about_its_pivot()
    {
        var host = new HeadlessHost(1080, 1920);
        var canvas = Ui.Canvas("Canvas");
        var panel = Ui.Element(canvas, "Panel").Anchor(UiAnchor.TopLeft).At(100, 100).Size(400, 200);
        panel.pivot = Vector2.Zero;
        var child = Ui.Element(panel, "Child").Anchor(UiAnchor.BottomRight).Size(100, 100);

        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);

        Assert.Equal(new UiRect(100, 100, 200, 100), panel.screenRect);
        // Unscaled, the child starts at (400, 200), which is (300, 100) from the panel's pivot;
        // halved and added to (100, 100) that gives (250, 150).
        Assert.Equal(new UiRect(250, 150, 50, 50), child.screenRect);
        Assert.Equal(new Vector2(0.5f), child.screenScale);
    }

    [Fact]
    public void Layout_follows_changes_up_the_tree_lazily()
    {
        var host = new HeadlessHost(1080, 1920);
        var canvas = Ui.Canvas("Canvas");
        var a = Ui.Element(canvas, "A").Anchor(UiAnchor.TopLeft).Size(500, 500);
        a.pivot = Vector2.Zero;
        var b = Ui.Element(canvas, "B").Anchor(UiAnchor.TopLeft).At(500, 0).Size(500, 500);
        b.pivot = Vector2.Zero;
        var child = Ui.Element(a, "Child").Anchor(UiAnchor.Center).Size(10, 10);
        Assert.Equal(new Vector2(250, 250), child.screenCenter);

        // No step runs between a change and the read after it, so the read itself has to bring the
        // layout up to date.
        a.anchoredPosition = new Vector2(0, 100);
        Assert.Equal(new Vector2(250, 350), child.screenCenter);

        // With false the child keeps its local placement, so it lands in the middle of B, at 500 +
        // 250 across.
        child.transform.SetParent(b.transform, false);
        Assert.Equal(new Vector2(750, 250), child.screenCenter);

        host.World.Screen.width = 540;
        host.World.Screen.height = 960;
        Assert.Equal(new Vector2(375, 125), child.screenCenter);
    }
}
