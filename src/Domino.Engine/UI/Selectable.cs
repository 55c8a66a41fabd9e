using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Engine.UI;

/// <summary>The base of the controls the pointer works: buttons, toggles and input fields.</summary>
/// <remarks>
/// The state (normal, highlighted, pressed, disabled) tints the target graphic, which is the graphic
/// on the same object unless set. A press grows or shrinks the element by <see cref="pressedScale"/>.
/// Only the pointer (finger 0, the mouse on a desktop) works controls; a click is a press and a
/// release over the same control while it stays interactable.
/// </remarks>
public abstract class Selectable : Behaviour
{
    private Graphic? _targetGraphic;
    private bool _targetLookedUp;
    private bool _isPressed;

    public bool interactable { get; set; } = true;

    public Color normalColor { get; set; } = Color.White;
    public Color highlightedColor { get; set; } = new(0.95f, 0.95f, 0.95f);
    public Color pressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The element's scale while pressed; 1 keeps its size.</summary>
    public float pressedScale { get; set; } = 1f;

    public Graphic? targetGraphic
    {
        get
        {
            if (!_targetLookedUp) targetGraphic = GetComponent<Graphic>();
            return _targetGraphic;
        }
        set
        {
            _targetLookedUp = true;
            if (_targetGraphic?.tintSource == this) _targetGraphic.tintSource = null;
            _targetGraphic = value;
            if (value != null) value.tintSource = this;
        }
    }

    public RectTransform rectTransform => GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    public bool isPressed
    {
        get => _isPressed;
        internal set
        {
            _isPressed = value;
            rectTransform.pressScale = value ? pressedScale : 1f;
        }
    }

    public bool isHovered { get; internal set; }

    public SelectionState state =>
        !IsInteractable() ? SelectionState.Disabled
        : _isPressed ? SelectionState.Pressed
        : isHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>True when enabled, active, interactable itself and allowed by every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        var rt = GetComponent<RectTransform>();
        return rt == null || CanvasGroup.AllowsInteraction(rt);
    }

    internal Color currentTint => state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };

    /// <summary>A press and release over the control.</summary>
    internal abstract void OnPointerClick();

    /// <summary>The control took the keyboard focus (a press landed on it).</summary>
    internal virtual void OnFocus() { }

    /// <summary>The control lost the keyboard focus.</summary>
    internal virtual void OnBlur() { }

    protected internal override void Awake() => _ = targetGraphic;

    protected internal override void OnDisable()
    {
        isPressed = false;
        isHovered = false;
        sceneObject.world.UI.pointer.Forget(this);
    }
}
