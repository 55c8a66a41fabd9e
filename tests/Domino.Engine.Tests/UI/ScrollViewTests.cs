/*
 * Exercises a ScrollView with a RecyclingGrid in a UiScene, whose screen is half the reference
 * resolution, so one pixel is two layout units. The constructor runs before each test: it sets up
 * the grid, then steps the host once to bind the first cells. The tests set scrollPosition or feed
 * input, step, and read positions back, while _binds records which cell was given which item.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Engine.Tests.UI;

public class ScrollViewTests
{
    private readonly UiScene _ui = new();
    private readonly ScrollView _view;
    private readonly RecyclingGrid _grid;
    private readonly List<(RectTransform cell, int index)> _binds = new();

    public ScrollViewTests()
    {
        // A 600 x 600 viewport over 3 columns of 180 x 180 cells with 20 between: 200 per row.
        _view = Ui.ScrollView(_ui.Panel, "Skins", Color.White).Layout(UiAnchor.TopLeft, 0, 0, 600, 600);
        _grid = _view.sceneObject.AddComponent<RecyclingGrid>();
        _grid.cellSize = new Vector2(180, 180);
        _grid.spacing = new Vector2(20, 20);
        _grid.cellsPerLine = 3;
        _grid.createCell = () => Ui.Button(_ui.Panel, "Cell", Color.Black).GetComponent<RectTransform>()!;
        _grid.bindCell = (cell, index) => _binds.Add((cell, index));
        _grid.itemCount = 30;
        _ui.Host.Step();
    }

    [Fact]
    public void A_grid_of_thirty_items_makes_only_the_cells_that_cover_the_viewport_and_rebinds_them_as_it_scrolls()
    {
        // Three rows fill the 600 exactly, and a fourth covers scroll positions that cut rows at
        // both edges: 4 x 3 = 12.
        Assert.Equal(12, _grid.cells.Count);
        Assert.Equal(Enumerable.Range(0, 12), _binds.Select(b => b.index));
        // 30 items make 10 rows, 10 x 200 - 20 = 1980 high, less the viewport's 600.
        Assert.Equal(new Vector2(0, 1380), _view.maxScroll);

        _binds.Clear();
        _view.scrollPosition = new Vector2(0, 410);
        _ui.Host.Step();

        Assert.Equal(12, _grid.cells.Count);
        // 410 / 200 puts row 2 first, so items 6 to 17 are bound; sorted, as recycled cells need
        // not be bound in item order.
        Assert.Equal(Enumerable.Range(6, 12), _binds.Select(b => b.index).Order());
        var sixth = _binds.Single(b => b.index == 6).cell;
        // Row 2 starts at 400, which is 10 above the scroll position; on screen that 10 and the
        // 180 of the cell are halved.
        Assert.Equal(new UiRect(0, -5, 90, 90), sixth.screenRect);

        // More items grow the content at once, before the next layout.
        _grid.itemCount = 60;
        _view.scrollPosition = new Vector2(0, 5000);
        Assert.Equal(new Vector2(0, 3380), _view.scrollPosition);
    }

    [Fact]
    public void Dragging_scrolls_and_cancels_the_press_on_the_cell_it_started_on()
    {
        var cell = _grid.cells[4].sceneObject.GetComponent<Button>()!;
        int clicks = 0;
        cell.onClick.AddListener(() => clicks++);
        var start = HeadlessClicks.ScreenCenterOf(cell);

        _ui.Host.Drag(start, start - new Vector2(0, 100));

        Assert.Equal(0, clicks);
        Assert.False(cell.isPressed);
        // 100 pixels of drag are 200 layout units.
        Assert.True(_view.scrollPosition.Y >= 200f, $"scrolled to {_view.scrollPosition}");
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_view_under_the_pointer_within_its_range()
    {
        _ui.Host.World.Input.ReportMouse(new Vector2(100, 100), -2f, left: false);
        _ui.Host.Step();
        Assert.Equal(new Vector2(0, 160), _view.scrollPosition);

        _ui.Host.World.Input.ReportMouse(new Vector2(100, 100), 10f, left: false);
        _ui.Host.Step();
        Assert.Equal(Vector2.Zero, _view.scrollPosition);
    }

    [Fact]
    public void An_item_can_be_centred_and_found_again_in_the_middle()
    {
        _view.scrollPosition = _grid.CenteredPositionOf(13);
        _ui.Host.Step();

        // Item 13 is in row 4, whose middle is 800 + 90 = 890; less half the viewport, 300, that
        // is 590.
        Assert.Equal(new Vector2(0, 590), _view.scrollPosition);
        // Items 12 to 14 share the centred row, and its first item is the one returned.
        Assert.Equal(12, _grid.CenteredIndex());
    }
}
