using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Engine.UI;

/// <summary>A label: a string in the shipped font, aligned and wrapped within its rectangle.</summary>
/// <remarks>
/// Sizes are reference pixels, scaled with the canvas like everything else. Lines are laid out lazily
/// with the world's <see cref="UiSystem.textMeasurer"/> and kept until the text, its size, alignment,
/// wrapping or rectangle width changes. Lines that do not fit the height overflow it.
/// Unlike images, texts are not raycast targets unless asked, so a label never blocks a touch meant
/// for the game; a label on a button is caught by the button's image below it.
/// </remarks>
public sealed class Text : Graphic
{
    private readonly List<TextLine> _lines = new();
    private string _text = "";
    private float _fontSize = 48f;
    private TextAlignment _alignment = TextAlignment.Center;
    private bool _wrap = true;
    private bool _layoutDirty = true;
    private UiRect _laidOutRect;
    private ITextMeasurer? _laidOutWith;
    private float _lineHeight;

    public Text() => raycastTarget = false;

    public string text
    {
        get => _text;
        set => SetLayout(ref _text, value ?? "");
    }

    public float fontSize
    {
        get => _fontSize;
        set => SetLayout(ref _fontSize, Math.Max(1f, value));
    }

    public TextAlignment alignment
    {
        get => _alignment;
        set => SetLayout(ref _alignment, value);
    }

    /// <summary>Breaks lines between words to fit the rectangle's width; off, lines break at line feeds only.</summary>
    public bool wrap
    {
        get => _wrap;
        set => SetLayout(ref _wrap, value);
    }

    public TextEffect effect { get; set; }
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>How far the shadow falls, or (its x) how thick the outline is, in reference pixels.</summary>
    public Vector2 effectDistance { get; set; } = new(3f, 3f);

    /// <summary>The laid-out lines, positioned in the rectangle by the alignment.</summary>
    public IReadOnlyList<TextLine> lines
    {
        get { EnsureLayout(); return _lines; }
    }

    public float lineHeight
    {
        get { EnsureLayout(); return _lineHeight; }
    }

    /// <summary>The width the text needs on one line per paragraph, unwrapped.</summary>
    public float preferredWidth
    {
        get
        {
            float widest = 0;
            foreach (var paragraph in _text.Split('\n'))
                widest = Math.Max(widest, Measurer.MeasureWidth(paragraph.TrimEnd('\r'), _fontSize));
            return widest;
        }
    }

    /// <summary>The height of all lines as wrapped in the current width.</summary>
    public float preferredHeight
    {
        get { EnsureLayout(); return _lines.Count * _lineHeight; }
    }

    internal void EnsureLayout()
    {
        var rect = rectTransform.rect;
        var measurer = Measurer;
        if (!_layoutDirty && rect.size == _laidOutRect.size && ReferenceEquals(measurer, _laidOutWith)) return;
        _layoutDirty = false;
        _laidOutRect = rect;
        _laidOutWith = measurer;
        _lineHeight = measurer.LineHeight(_fontSize);
        _lines.Clear();
        TextWrapper.Wrap(_text, _fontSize, rect.width, _wrap, measurer, _lines);
        Align(rect.size);
    }

    private ITextMeasurer Measurer => sceneObject.world.UI.textMeasurer;

    private void Align(Vector2 box)
    {
        int column = (int)_alignment % 3, row = (int)_alignment / 3;
        float blockHeight = _lines.Count * _lineHeight;
        float top = row switch { 0 => 0f, 1 => (box.Y - blockHeight) * 0.5f, _ => box.Y - blockHeight };
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            float x = column switch { 0 => 0f, 1 => (box.X - line.width) * 0.5f, _ => box.X - line.width };
            _lines[i] = line with { x = x, y = top + i * _lineHeight };
        }
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _layoutDirty = true;
    }
}
