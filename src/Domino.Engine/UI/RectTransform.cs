using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.UI;

/// <summary>The rectangle of a UI element, laid out inside its parent element's rectangle.</summary>
/// <remarks>
/// Units are the canvas's reference pixels, with y growing downwards: anchors (0,0) are the parent's
/// top left and a positive <see cref="anchoredPosition"/> y moves the element down. The parent is the
/// element of the parent scene object; a canvas's own rectangle covers the screen.
/// The element's scale is its transform's <c>localScale</c> (x and y, about the pivot), so transform
/// scale tweens and punches work on UI; the transform's position and rotation play no part.
/// Layout is lazy: a rectangle is recomputed when it is read after a change to it, to its transform's
/// scale, to an ancestor or to the screen, and costs nothing while nothing changes.
/// </remarks>
public sealed class RectTransform : Behaviour
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100f, 100f);
    private float _pressScale = 1f;

    private bool _dirty = true;
    private long _stamp;
    private long _parentStamp = -1;
    private int _transformVersion = -1;
    private Transform? _parentTransform;
    private RectTransform? _parent;
    private UiRect _rect;
    private UiRect _screenRect;
    private Matrix3x2 _toScreen = Matrix3x2.Identity;
    private int _siblingCount = -1;

    public Vector2 anchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>The point the element is placed and scaled by, as a fraction of its own size (0.5,0.5 is its centre).</summary>
    public Vector2 pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>The pivot's offset from its anchor point, in reference pixels.</summary>
    public Vector2 anchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    /// <summary>The size beyond the anchors' span; the plain size when both anchors are one point.</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>The laid-out rectangle in the parent's reference pixels, before this element's scale.</summary>
    public UiRect rect
    {
        get { EnsureLayout(); return _rect; }
    }

    /// <summary>The rectangle on screen in pixels, after every scale up the tree.</summary>
    public UiRect screenRect
    {
        get { EnsureLayout(); return _screenRect; }
    }

    public Vector2 screenCenter => screenRect.center;

    /// <summary>Screen pixels per reference pixel inside this element, along x and y.</summary>
    public Vector2 screenScale
    {
        get { EnsureLayout(); return new Vector2(_toScreen.M11, _toScreen.M22); }
    }

    /// <summary>The parent element; null at a canvas or outside any.</summary>
    public RectTransform? parentRect
    {
        get { RefreshParent(); return _parent; }
    }

    /// <summary>The nearest canvas at or above this element.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var rt = this; rt != null; rt = rt.parentRect)
            {
                rt.RefreshSiblings();
                if (rt.ownCanvas != null) return rt.ownCanvas;
            }
            return null;
        }
    }

    /// <summary>Maps a screen point into this element's reference pixels (the frame <see cref="rect"/> is in).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        EnsureLayout();
        return Matrix3x2.Invert(_toScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : _rect.center;
    }

    internal Graphic? graphic { get; private set; }
    internal CanvasGroup? group { get; private set; }
    internal RectMask? mask { get; private set; }
    internal Canvas? ownCanvas { get; private set; }

    /// <summary>Extra scale a pressed button shows, multiplied with the transform's.</summary>
    internal float pressScale
    {
        get => _pressScale;
        set => Set(ref _pressScale, value);
    }

    /// <summary>The screen rectangle as last laid out, for a walk that has just brought it up to date.</summary>
    internal UiRect laidOutScreenRect => _screenRect;

    internal Vector2 laidOutScreenScale => new(_toScreen.M11, _toScreen.M22);

    /// <summary>The rect transform of an object, found without the generic lookup (the UI walks do this for every element).</summary>
    internal static RectTransform? Of(SceneObject obj)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is RectTransform { destroyed: false } rt) return rt;
        return null;
    }

    /// <summary>The sibling components, looked up again only when the object gains one.</summary>
    internal void RefreshSiblings()
    {
        var components = sceneObject.components;
        if (components.Count == _siblingCount) return;
        _siblingCount = components.Count;
        graphic = sceneObject.GetComponent<Graphic>();
        group = sceneObject.GetComponent<CanvasGroup>();
        mask = sceneObject.GetComponent<RectMask>();
        ownCanvas = sceneObject.GetComponent<Canvas>();
        _dirty = true;
    }

    internal void EnsureLayout() => EnsureLayout(parentChecked: false);

    /// <summary>Brings the rectangle up to date; <paramref name="parentChecked"/> skips checking the parents again when the caller just did (a walk down the tree).</summary>
    internal void EnsureLayout(bool parentChecked)
    {
        RefreshSiblings();
        RefreshParent();
        var ui = sceneObject.world.UI;
        long parentStamp;
        UiRect parentRect;
        Matrix3x2 parentToScreen;
        if (ownCanvas != null)
        {
            ownCanvas.Refresh();
            parentStamp = ownCanvas.layoutStamp;
        }
        else if (_parent != null)
        {
            if (!parentChecked) _parent.EnsureLayout();
            parentStamp = _parent._stamp;
        }
        else
        {
            parentStamp = ui.screenStamp;
        }
        if (!_dirty && parentStamp == _parentStamp && _transformVersion == transform.version) return;

        if (ownCanvas != null)
        {
            // A canvas covers the screen, whatever its own settings say.
            float scale = ownCanvas.scaleFactor;
            _rect = ownCanvas.referenceRect;
            _toScreen = Matrix3x2.CreateScale(scale);
        }
        else
        {
            if (_parent != null)
            {
                parentRect = _parent._rect;
                parentToScreen = _parent._toScreen;
            }
            else
            {
                var screen = sceneObject.world.Screen;
                parentRect = new UiRect(0, 0, screen.width, screen.height);
                parentToScreen = Matrix3x2.Identity;
            }
            _rect = RectLayout.Place(parentRect, _anchorMin, _anchorMax, _pivot, _anchoredPosition, _sizeDelta);
            var pivotPoint = _rect.position + _rect.size * _pivot;
            var localScale = transform.localScale;
            var scale = new Vector2(localScale.X, localScale.Y) * _pressScale;
            _toScreen = Matrix3x2.CreateScale(scale, pivotPoint) * parentToScreen;
        }
        _screenRect = UiRect.FromCorners(Vector2.Transform(_rect.position, _toScreen),
            Vector2.Transform(new Vector2(_rect.xMax, _rect.yMax), _toScreen));
        _dirty = false;
        _parentStamp = parentStamp;
        _transformVersion = transform.version;
        _stamp = ui.NextStamp();
    }

    private void RefreshParent()
    {
        var parentTransform = transform.parent;
        if (ReferenceEquals(parentTransform, _parentTransform) && (_parent != null || parentTransform == null)) return;
        _parentTransform = parentTransform;
        var found = parentTransform == null ? null : Of(parentTransform.sceneObject);
        if (ReferenceEquals(found, _parent)) return;
        _parent = found;
        _dirty = true;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        _dirty = true;
    }

    private void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        _dirty = true;
    }
}
