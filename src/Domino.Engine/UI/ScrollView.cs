using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Tweens;

namespace Domino.Engine.UI;

/// <summary>A viewport that clips a larger <see cref="content"/> and scrolls it by dragging and by the mouse wheel.</summary>
/// <remarks>
/// The scroll position is how far the content has moved, in reference pixels, from 0 to
/// <see cref="maxScroll"/>; the content's <c>anchoredPosition</c> is set to minus it, so anchor the
/// content at the viewport's top left (as <see cref="Ui.ScrollView"/> does). A drag that starts on a
/// button inside scrolls once it passes the drag threshold, and the button's press is then cancelled.
/// After a drag the content glides on and slows down.
/// </remarks>
public sealed class ScrollView : Behaviour
{
    private const float StopSpeed = 1f;

    private Vector2 _position;
    private Vector2 _wheelTarget;
    private Tweener<Vector2>? _wheelTween;

    public RectTransform? content { get; set; }
    public bool horizontal { get; set; }
    public bool vertical { get; set; } = true;

    /// <summary>Reference pixels per notch of the mouse wheel.</summary>
    public float scrollSensitivity { get; set; } = 80f;

    /// <summary>Seconds a wheel notch takes to glide its way, on real time; 0 moves at once.</summary>
    public float wheelGlide { get; set; }

    /// <summary>Share of the glide speed kept after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Called with the scroll position whenever it changes.</summary>
    public UiEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>Speed of the glide in reference pixels per second.</summary>
    public Vector2 velocity { get; private set; }
    public bool isDragging { get; private set; }

    public RectTransform viewport => GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>How far the content can scroll along each axis.</summary>
    public Vector2 maxScroll
    {
        get
        {
            if (content == null) return Vector2.Zero;
            var room = Vector2.Max(Vector2.Zero, content.rect.size - viewport.rect.size);
            return new Vector2(horizontal ? room.X : 0f, vertical ? room.Y : 0f);
        }
    }

    public Vector2 scrollPosition
    {
        get => _position;
        set
        {
            var clamped = Vector2.Clamp(value, Vector2.Zero, maxScroll);
            if (content != null) content.anchoredPosition = -clamped;
            if (clamped == _position) return;
            _position = clamped;
            onValueChanged.Invoke(clamped);
        }
    }

    /// <summary>Glides to a scroll position; the tween targets this scroll view.</summary>
    public Tweener<Vector2> ScrollTo(Vector2 position, float duration)
    {
        Stop();
        return sceneObject.world.Tweens.To(() => scrollPosition, p => scrollPosition = p, position, duration).SetTarget(this);
    }

    /// <summary>Stops a glide or a scroll-to where it is.</summary>
    public void Stop()
    {
        velocity = Vector2.Zero;
        sceneObject.world.Tweens.Kill(this);
    }

    internal void BeginDrag()
    {
        isDragging = true;
        Stop();
    }

    internal void Drag(Vector2 screenDelta)
    {
        var scale = viewport.screenScale;
        var delta = new Vector2(horizontal ? screenDelta.X / scale.X : 0f, vertical ? screenDelta.Y / scale.Y : 0f);
        scrollPosition -= delta;
        float dt = sceneObject.world.Clock.unscaledDeltaTime;
        if (dt > 0) velocity = Vector2.Lerp(velocity, -delta / dt, 0.5f);
    }

    internal void EndDrag() => isDragging = false;

    internal void Wheel(float notches)
    {
        velocity = Vector2.Zero;
        var step = notches * scrollSensitivity;
        var delta = vertical ? new Vector2(0, step) : new Vector2(step, 0);
        if (wheelGlide <= 0f)
        {
            scrollPosition -= delta;
            return;
        }
        // Notches that come while one glides add up from where it was going.
        var from = _wheelTween is { isActive: true } ? _wheelTarget : _position;
        _wheelTarget = Vector2.Clamp(from - delta, Vector2.Zero, maxScroll);
        _wheelTween = ScrollTo(_wheelTarget, wheelGlide).SetEase(Ease.OutCubic).SetUpdate(true);
    }

    protected internal override void Awake()
    {
        if (GetComponent<RectMask>() == null) sceneObject.AddComponent<RectMask>();
    }

    protected internal override void Update()
    {
        if (isDragging || velocity == Vector2.Zero) return;
        float dt = sceneObject.world.Clock.unscaledDeltaTime;
        var before = _position;
        scrollPosition += velocity * dt;
        velocity *= MathF.Pow(decelerationRate, dt);
        if (velocity.Length() < StopSpeed || _position == before) velocity = Vector2.Zero;
    }
}
