using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Tweens;

namespace Domino.Engine.UI;

/// <summary>Brings a recycling grid's scroll view to rest with one item in the middle, and tells which item that is.</summary>
/// <remarks>
/// Sits on the object of a <see cref="ScrollView"/> that has a <see cref="RecyclingGrid"/>. Once a drag is over
/// and its glide has slowed below <see cref="snapSpeed"/>, the view glides on to centre the item nearest the
/// middle; when it rests centred on an item other than the one reported last, <see cref="onSelectionChanged"/>
/// is called with that item's index. A wheel notch moves one item. Glides run on real time and allocate nothing,
/// and a drag or a wheel notch takes over from them.
/// </remarks>
public sealed class SnapScroller : Behaviour
{
    private ScrollView? _view;
    private RecyclingGrid? _grid;
    private bool _gliding;
    private Vector2 _from, _to;
    private float _elapsed, _duration;
    private Ease _ease;

    /// <summary>Seconds the glide to the middle item takes.</summary>
    public float snapDuration { get; set; } = 0.25f;

    /// <summary>Reference pixels per second under which a glide gives way to the snap.</summary>
    public float snapSpeed { get; set; } = 500f;

    /// <summary>The item the view last came to rest on; -1 before it first did.</summary>
    public int selectedIndex { get; private set; } = -1;

    public UiEvent<int> onSelectionChanged { get; } = new();

    public int itemCount
    {
        get => grid.itemCount;
        set => grid.itemCount = value;
    }

    private RecyclingGrid grid => _grid ??= GetComponent<RecyclingGrid>() ?? throw new InvalidOperationException("a snap scroller needs a recycling grid on its object");
    private ScrollView view => _view ??= GetComponent<ScrollView>()!;

    /// <summary>Glides until item <paramref name="index"/> is in the middle.</summary>
    public void ScrollTo(int index, float duration, Ease ease)
    {
        if (grid.itemCount == 0) return;
        view.Stop();
        _from = view.scrollPosition;
        _to = grid.CenteredPositionOf(Math.Clamp(index, 0, grid.itemCount - 1));
        _elapsed = 0f;
        _duration = duration;
        _ease = ease;
        _gliding = true;
    }

    /// <summary>Puts item <paramref name="index"/> in the middle at once.</summary>
    public void JumpTo(int index)
    {
        if (grid.itemCount == 0) return;
        view.Stop();
        _gliding = false;
        view.scrollPosition = grid.CenteredPositionOf(Math.Clamp(index, 0, grid.itemCount - 1));
    }

    protected internal override void Start()
    {
        var step = grid.cellSize + grid.spacing;
        view.scrollSensitivity = view.vertical ? step.Y : step.X;
        if (view.wheelGlide <= 0f) view.wheelGlide = snapDuration;
    }

    protected internal override void Update()
    {
        if (grid.itemCount == 0) return;
        if (view.isDragging || sceneObject.world.Tweens.IsTweening(view))
        {
            _gliding = false;
            return;
        }
        if (_gliding)
        {
            Glide();
            return;
        }
        if (view.velocity.Length() > snapSpeed) return;
        int index = grid.CenteredIndex();
        var centred = grid.CenteredPositionOf(index);
        if (Vector2.DistanceSquared(view.scrollPosition, centred) > 0.25f)
        {
            ScrollTo(index, snapDuration, Ease.OutCubic);
            return;
        }
        view.scrollPosition = centred;
        if (index == selectedIndex) return;
        selectedIndex = index;
        onSelectionChanged.Invoke(index);
    }

    private void Glide()
    {
        _elapsed += sceneObject.world.Clock.unscaledDeltaTime;
        float t = _duration > 0f ? Math.Min(1f, _elapsed / _duration) : 1f;
        view.scrollPosition = Vector2.Lerp(_from, _to, EaseFunctions.Evaluate(_ease, t));
        if (t >= 1f) _gliding = false;
    }
}
