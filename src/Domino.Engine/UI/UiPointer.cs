using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;

namespace Domino.Engine.UI;

/// <summary>What the pointer (finger 0) does to the UI: presses, clicks, drags of scroll views, hover, the wheel and the keyboard focus.</summary>
/// <remarks>
/// A press goes to the nearest control at or above the topmost graphic under the finger; if that
/// control is not interactable the press goes nowhere (it never falls through to a parent). A click
/// needs the release over the same control. A press inside a scroll view turns into a drag once the
/// finger has moved past the drag threshold, and the pressed control then gets no click.
/// </remarks>
internal sealed class UiPointer
{
    private const int PointerFinger = 0;

    private readonly GameWorld _world;
    private readonly UiSystem _ui;
    private Finger? _finger;
    private Selectable? _pressed;
    private ScrollView? _dragTarget;
    private bool _dragging;
    private Selectable? _hovered;

    public UiPointer(GameWorld world, UiSystem ui)
    {
        _world = world;
        _ui = ui;
    }

    public Selectable? focused { get; private set; }

    public void Process()
    {
        var finger = FindPointer(_world.Input.touch.fingers);
        if (_finger != null && (_finger.up || !ReferenceEquals(_finger, finger))) Release(_finger);
        if (finger is { down: true }) Press(finger);
        else if (_finger != null) Hold(_finger);
        Hover(_world.Input.mouse.position);
        Wheel(_world.Input.mouse);
    }

    /// <summary>Drops a control that was disabled or destroyed from the pointer's state.</summary>
    public void Forget(Selectable control)
    {
        if (ReferenceEquals(_pressed, control)) _pressed = null;
        if (ReferenceEquals(_hovered, control)) _hovered = null;
        if (ReferenceEquals(focused, control)) Blur();
    }

    public void Blur()
    {
        var old = focused;
        focused = null;
        old?.OnBlur();
    }

    private void Press(Finger finger)
    {
        _finger = finger;
        _dragging = false;
        var hit = _ui.Raycast(finger.screenPosition);
        var control = ControlOf(hit);
        _pressed = control != null && control.IsInteractable() ? control : null;
        _dragTarget = hit?.sceneObject.GetComponentInParent<ScrollView>() is { isActiveAndEnabled: true } view ? view : null;
        if (!ReferenceEquals(focused, _pressed)) Blur();
        if (_pressed == null) return;
        _pressed.isPressed = true;
        if (_pressed is InputField && focused == null)
        {
            focused = _pressed;
            focused.OnFocus();
        }
    }

    private void Hold(Finger finger)
    {
        if (_dragTarget != null && !_dragging && finger.swipeScreenDelta.Length() > DragThreshold())
        {
            _dragging = true;
            CancelPress();
            _dragTarget.BeginDrag();
            // The content catches up with the finger's whole way from the press.
            _dragTarget.Drag(finger.swipeScreenDelta);
            return;
        }
        if (_dragging)
        {
            if (_dragTarget!.isActiveAndEnabled) _dragTarget.Drag(finger.screenDelta);
            return;
        }
        if (_pressed != null) _pressed.isPressed = ReferenceEquals(ControlOf(_ui.Raycast(finger.screenPosition)), _pressed);
    }

    private void Release(Finger finger)
    {
        _finger = null;
        if (_dragging)
        {
            _dragging = false;
            _dragTarget?.EndDrag();
            _dragTarget = null;
            return;
        }
        _dragTarget = null;
        var pressed = _pressed;
        CancelPress();
        if (pressed == null || !pressed.IsInteractable()) return;
        if (ReferenceEquals(ControlOf(_ui.Raycast(finger.screenPosition)), pressed)) pressed.OnPointerClick();
    }

    private void CancelPress()
    {
        if (_pressed != null) _pressed.isPressed = false;
        _pressed = null;
    }

    private void Hover(Vector2 mouse)
    {
        var over = ControlOf(_ui.Raycast(mouse));
        if (ReferenceEquals(over, _hovered)) return;
        if (_hovered != null) _hovered.isHovered = false;
        _hovered = over;
        if (over != null) over.isHovered = true;
    }

    private void Wheel(MouseState mouse)
    {
        if (mouse.scrollDelta == 0f) return;
        var view = _ui.Raycast(mouse.position)?.sceneObject.GetComponentInParent<ScrollView>();
        if (view is { isActiveAndEnabled: true }) view.Wheel(mouse.scrollDelta);
    }

    /// <summary>Ten pixels on a 96 DPI screen, more on denser ones.</summary>
    private float DragThreshold() => _ui.dragThreshold * Math.Max(1f, _world.Screen.dpi / 96f);

    private static Selectable? ControlOf(Graphic? hit) => hit?.sceneObject.GetComponentInParent<Selectable>();

    private static Finger? FindPointer(IReadOnlyList<Finger> fingers)
    {
        for (int i = 0; i < fingers.Count; i++)
            if (fingers[i].index == PointerFinger) return fingers[i];
        return null;
    }
}
