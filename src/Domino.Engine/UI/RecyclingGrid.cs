using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.UI;

/// <summary>Lays out many items in a scroll view's content with only enough cells to cover the viewport, reusing them as it scrolls.</summary>
/// <remarks>
/// Sits on the scroll view's object. Items run in lines along the scroll direction (rows when it scrolls
/// vertically, columns when horizontally), <see cref="cellsPerLine"/> to a line. Cells are made by
/// <see cref="createCell"/> when more are needed and given their item by <see cref="bindCell"/> whenever
/// the item they show changes; cells past the last item are hidden. The content is sized to hold every item,
/// with <see cref="padding"/> before the first line and after the last.
/// </remarks>
public sealed class RecyclingGrid : Behaviour
{
    private readonly List<RectTransform> _cells = new();
    private readonly List<int> _boundIndex = new();
    private ScrollView? _scrollView;
    private int _itemCount;
    private bool _rebind = true;

    public Vector2 cellSize { get; set; } = new(300f, 300f);
    public Vector2 spacing { get; set; } = new(24f, 24f);
    public int cellsPerLine { get; set; } = 1;

    /// <summary>Room before the first line and after the last, along the scroll direction; a carousel uses it to bring its end items to the middle.</summary>
    public float padding { get; set; }

    /// <summary>Makes one new cell; the grid parents it to the content.</summary>
    public Func<RectTransform>? createCell { get; set; }

    /// <summary>Shows item <c>index</c> in a cell.</summary>
    public Action<RectTransform, int>? bindCell { get; set; }

    public int itemCount
    {
        get => _itemCount;
        set
        {
            _itemCount = Math.Max(0, value);
            _rebind = true;
            // Sized at once, so a scroll position set right after is not clamped to the old size.
            if (scrollView.content is { } content) SizeContent(content);
        }
    }

    public IReadOnlyList<RectTransform> cells => _cells;

    private ScrollView scrollView => _scrollView ??= GetComponent<ScrollView>() ?? throw new InvalidOperationException("a recycling grid needs a scroll view on its object");
    private bool alongX => scrollView.horizontal && !scrollView.vertical;

    /// <summary>Binds every visible cell again, for when the items' data changed.</summary>
    public void Refresh() => _rebind = true;

    /// <summary>The scroll position that puts item <paramref name="index"/>'s line at the start of the viewport, within the scroll range.</summary>
    public Vector2 PositionOf(int index)
    {
        float along = padding + Line(index) * Stride();
        return Vector2.Clamp(alongX ? new Vector2(along, 0) : new Vector2(0, along), Vector2.Zero, scrollView.maxScroll);
    }

    /// <summary>The scroll position that centres item <paramref name="index"/>'s line in the viewport, within the scroll range.</summary>
    public Vector2 CenteredPositionOf(int index)
    {
        var view = scrollView.viewport.rect.size;
        float cell = alongX ? cellSize.X : cellSize.Y;
        float along = padding + Line(index) * Stride() + cell * 0.5f - (alongX ? view.X : view.Y) * 0.5f;
        return Vector2.Clamp(alongX ? new Vector2(along, 0) : new Vector2(0, along), Vector2.Zero, scrollView.maxScroll);
    }

    /// <summary>The first item of the line nearest the viewport's middle.</summary>
    public int CenteredIndex()
    {
        if (_itemCount == 0) return -1;
        var view = scrollView.viewport.rect.size;
        var position = scrollView.scrollPosition;
        float middle = alongX ? position.X + view.X * 0.5f : position.Y + view.Y * 0.5f;
        float cell = alongX ? cellSize.X : cellSize.Y;
        int line = (int)MathF.Round((middle - padding - cell * 0.5f) / Stride());
        return Math.Clamp(line * PerLine(), 0, _itemCount - 1) / PerLine() * PerLine();
    }

    /// <summary>Where item <paramref name="index"/>'s middle lies in the viewport along the scroll direction: 0 at the start edge, 0.5 in the middle, 1 at the end edge, beyond that outside.</summary>
    public float ViewportPlaceOf(int index)
    {
        var view = scrollView.viewport.rect.size;
        float length = alongX ? view.X : view.Y;
        float scrolled = alongX ? scrollView.scrollPosition.X : scrollView.scrollPosition.Y;
        float middle = padding + Line(index) * Stride() + (alongX ? cellSize.X : cellSize.Y) * 0.5f - scrolled;
        return length > 0f ? middle / length : 0.5f;
    }

    protected internal override void LateUpdate() => Layout();

    /// <summary>Places and binds the cells for the current scroll position; runs every late update.</summary>
    public void Layout()
    {
        var content = scrollView.content;
        if (content == null || createCell == null) return;
        SizeContent(content);
        var view = scrollView.viewport.rect.size;
        float scrolled = alongX ? scrollView.scrollPosition.X : scrollView.scrollPosition.Y;
        float viewLength = alongX ? view.X : view.Y;
        int firstLine = Math.Max(0, (int)MathF.Floor((scrolled - padding) / Stride()));
        int lineCount = (int)MathF.Ceiling(viewLength / Stride()) + 1;
        int needed = Math.Min(lineCount * PerLine(), _itemCount);
        while (_cells.Count < needed) AddCell(content);

        for (int k = 0; k < _cells.Count; k++)
        {
            int index = firstLine * PerLine() + k;
            var cell = _cells[k];
            bool shown = k < needed && index < _itemCount;
            cell.sceneObject.SetActive(shown);
            if (!shown) continue;
            cell.anchoredPosition = PlaceOf(index);
            if (!_rebind && _boundIndex[k] == index) continue;
            _boundIndex[k] = index;
            bindCell?.Invoke(cell, index);
        }
        _rebind = false;
    }

    private void AddCell(RectTransform content)
    {
        var cell = createCell!();
        cell.transform.SetParent(content.transform, false);
        cell.anchorMin = cell.anchorMax = Vector2.Zero;
        cell.pivot = Vector2.Zero;
        cell.sizeDelta = cellSize;
        _cells.Add(cell);
        _boundIndex.Add(-1);
    }

    private void SizeContent(RectTransform content)
    {
        int lines = (_itemCount + PerLine() - 1) / PerLine();
        float along = lines == 0 ? 0 : lines * Stride() - SpacingAlong() + 2f * padding;
        float across = PerLine() * (alongX ? cellSize.Y + spacing.Y : cellSize.X + spacing.X) - (alongX ? spacing.Y : spacing.X);
        content.sizeDelta = alongX ? new Vector2(along, across) : new Vector2(across, along);
    }

    private Vector2 PlaceOf(int index)
    {
        int line = Line(index), slot = index % PerLine();
        float along = padding + line * Stride();
        float across = slot * (alongX ? cellSize.Y + spacing.Y : cellSize.X + spacing.X);
        return alongX ? new Vector2(along, across) : new Vector2(across, along);
    }

    private int PerLine() => Math.Max(1, cellsPerLine);
    private int Line(int index) => Math.Max(0, index) / PerLine();
    private float SpacingAlong() => alongX ? spacing.X : spacing.Y;
    private float Stride() => Math.Max(1f, (alongX ? cellSize.X : cellSize.Y) + SpacingAlong());
}
