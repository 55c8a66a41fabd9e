using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.UI;

/// <summary>The root of a UI tree: covers the screen and scales a layout made for a reference resolution to the window.</summary>
/// <remarks>
/// The scale is the largest that fits the whole reference resolution on the screen (the smaller of the
/// width and height ratios), so a portrait layout stays whole and readable in a landscape window, with
/// room to spare at the sides. The canvas's rectangle is the screen in reference pixels: as wide as the
/// reference on a portrait phone, wider in a landscape window. Canvases are drawn in ascending
/// <see cref="sortOrder"/> (higher ones on top) and are hit first from the top.
/// </remarks>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private int _sortOrder;
    private Vector2 _referenceResolution = DefaultReferenceResolution;
    private int _screenWidth = -1, _screenHeight = -1;
    private float _scaleFactor = 1f;
    private RectTransform? _rectTransform;
    private float _bottomInset;

    public int sortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (isActiveAndEnabled) sceneObject.world.UI.Sort();
        }
    }

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = Vector2.Max(value, Vector2.One);
            _screenWidth = -1;
        }
    }

    /// <summary>Reference pixels at the bottom of the screen that the canvas leaves to something drawn there (a banner): its rectangle ends above them.</summary>
    public float bottomInset
    {
        get => _bottomInset;
        set
        {
            value = Math.Max(0f, value);
            if (_bottomInset == value) return;
            _bottomInset = value;
            layoutStamp = sceneObject.world.UI.NextStamp();
        }
    }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float scaleFactor
    {
        get { Refresh(); return _scaleFactor; }
    }

    public RectTransform rectTransform => _rectTransform ??= sceneObject.GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>The screen in reference pixels less the <see cref="bottomInset"/>: the rectangle the canvas's children are laid out in.</summary>
    public UiRect referenceRect
    {
        get
        {
            Refresh();
            float height = _screenHeight / _scaleFactor;
            return new UiRect(0, 0, _screenWidth / _scaleFactor, Math.Max(0f, height - _bottomInset));
        }
    }

    /// <summary>Changes whenever the scale or the screen size does; the canvas's rect transform follows it.</summary>
    internal long layoutStamp { get; private set; }

    /// <summary>The scale that fits <paramref name="reference"/> whole on a screen of <paramref name="screen"/> pixels.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference)
    {
        float scale = Math.Min(screen.X / reference.X, screen.Y / reference.Y);
        return scale > 0 ? scale : 1f;
    }

    internal void Refresh()
    {
        var screen = sceneObject.world.Screen;
        if (screen.width == _screenWidth && screen.height == _screenHeight) return;
        _screenWidth = screen.width;
        _screenHeight = screen.height;
        _scaleFactor = ScaleFor(new Vector2(_screenWidth, _screenHeight), _referenceResolution);
        layoutStamp = sceneObject.world.UI.NextStamp();
    }

    protected internal override void Awake() => _ = rectTransform;

    protected internal override void OnEnable() => sceneObject.world.UI.Add(this);

    protected internal override void OnDisable() => sceneObject.world.UI.Remove(this);
}
