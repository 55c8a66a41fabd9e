/*
 * Drives a SnapScroller by finger, wheel and ScrollTo, and checks which item the view comes to
 * rest on. The constructor builds the same carousel for each test and has _settled record the
 * selections. Drag plays a finger gesture step by step, and RunSeconds then lets the glide finish
 * before positions are compared.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Engine.Tests.UI;

/// <summary>A horizontal carousel: ten items in a recycling grid whose end items can reach the middle, snapping to the one nearest it.</summary>
public class SnapScrollerTests
{
    // An 800 x 400 viewport (400 x 200 on screen) over 200-wide cells 40 apart: 240 per item, 300 of room at either end.
    private const float Stride = 240f;
    private readonly UiScene _ui = new();
    private readonly ScrollView _view;
    private readonly RecyclingGrid _grid;
    private readonly SnapScroller _snap;
    private readonly List<int> _settled = new();

    public SnapScrollerTests()
    {
        _view = Ui.ScrollView(_ui.Panel, "Carousel", Color.White, vertical: false).Layout(UiAnchor.TopLeft, 0, 0, 800, 400);
        _grid = _view.sceneObject.AddComponent<RecyclingGrid>();
        _grid.cellSize = new Vector2(200, 300);
        _grid.spacing = new Vector2(40, 0);
        // (800 - 200) / 2 = 300, so item 0 is centred at scroll 0 and item 9 at 9 x 240 = 2160,
        // the far end of the range.
        _grid.padding = 300;
        _grid.createCell = () => Ui.Button(_ui.Panel, "Cell", Color.Black).GetComponent<RectTransform>()!;
        _snap = _view.sceneObject.AddComponent<SnapScroller>();
        // Attached before the first step, so the initial selection of item 0 is recorded too.
        _snap.onSelectionChanged.AddListener(_settled.Add);
        _snap.itemCount = 10;
        _ui.Host.Step();
    }

    /// <summary>
    /// Positive items move the finger left and the view forward. The distance is in screen pixels,
    /// half a layout unit each: 1.4 items are 336 units or 168 pixels. Holding still at the end
    /// lets the drag's speed die away; without it the release is a flick.
    /// </summary>
    private void Drag(float items, bool holdBeforeLifting)
    {
        var from = new Vector2(300, 100);
        var to = from - new Vector2(items * Stride * 0.5f, 0);
        for (int i = 0; i <= 10; i++)
        {
            _ui.Host.World.Input.ReportFinger(0, Vector2.Lerp(from, to, i / 10f));
            _ui.Host.Step();
        }
        for (int i = 0; holdBeforeLifting && i < 10; i++)
        {
            _ui.Host.World.Input.ReportFinger(0, to);
            _ui.Host.Step();
        }
        // A step with no finger reported lifts it.
        _ui.Host.Step();
    }

    [Fact]
    public void The_end_items_reach_the_middle_and_a_drag_that_stops_between_two_items_settles_on_the_nearer_one()
    {
        Assert.Equal(Vector2.Zero, _grid.CenteredPositionOf(0));
        Assert.Equal(_view.maxScroll, _grid.CenteredPositionOf(9));
        Assert.Equal(new[] { 0 }, _settled);
        Assert.Equal(0.5f, _grid.ViewportPlaceOf(0));
        Assert.Equal(0.5f + Stride / 800f, _grid.ViewportPlaceOf(1));

        Drag(1.4f, holdBeforeLifting: true);
        _ui.Host.RunSeconds(1f);
        // The drag covers about 1.4 items, nearer to item 1 than to item 2.
        Assert.Equal(_grid.CenteredPositionOf(1), _view.scrollPosition);
        Assert.Equal(new[] { 0, 1 }, _settled);
        Assert.True(_grid.cells.Count <= 5, $"{_grid.cells.Count} cells for a viewport of four");
    }

    [Fact]
    public void A_flick_glides_on_and_still_comes_to_rest_on_an_item_in_the_middle()
    {
        Drag(1f, holdBeforeLifting: false);
        _ui.Host.RunSeconds(2f);
        int index = _settled[^1];
        Assert.True(index > 1, $"the flick stopped at item {index}");
        Assert.Equal(_grid.CenteredPositionOf(index), _view.scrollPosition);
        Assert.Equal(Vector2.Zero, _view.velocity);
    }

    [Fact]
    public void Wheel_notches_glide_an_item_each_and_a_drag_takes_over_from_a_glide()
    {
        _ui.Host.World.Input.ReportMouse(new Vector2(200, 100), -1f, left: false);
        _ui.Host.Step();
        _ui.Host.RunSeconds(0.6f);
        Assert.Equal(_grid.CenteredPositionOf(1), _view.scrollPosition);
        for (int i = 0; i < 3; i++)
        {
            _ui.Host.World.Input.ReportMouse(new Vector2(200, 100), -1f, left: false);
            _ui.Host.Step();
        }
        _ui.Host.RunSeconds(0.6f);
        // Three notches one step apart add up to a single glide from 1 to 4; items 2 and 3 are
        // passed without being reported.
        Assert.Equal(new[] { 0, 1, 4 }, _settled);

        _snap.ScrollTo(9, 1f, Ease.Linear);
        _ui.Host.RunSeconds(0.5f);
        // Halfway through a linear run from 4 to 9 is 6.5.
        Assert.InRange(_view.scrollPosition.X, _grid.CenteredPositionOf(6).X, _grid.CenteredPositionOf(7).X);
        Drag(-1f, holdBeforeLifting: true);
        _ui.Host.RunSeconds(1f);
        // About one item back from 6.5 is 5.5, so either neighbour will do; had the glide gone on,
        // it would have ended at 9.
        Assert.InRange(_settled[^1], 5, 6);
    }
}
