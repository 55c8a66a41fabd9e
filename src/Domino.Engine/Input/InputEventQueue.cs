using System.Numerics;

namespace Domino.Engine.Input;

/// <summary>Input events a host gathered between frames, replayed into a world's input one frame at a time, in the order they happened.</summary>
/// <remarks>
/// Every press and release counts, however short: a frame takes events until the next one would change
/// a button or key that already changed this frame, and the rest wait for the following frames. So a
/// click inside one frame is a finger down (held that frame) and a finger up on the next, and a short
/// key press is seen by <see cref="KeyboardState.GetKeyDown"/> on one frame and released on the next.
/// The left button is finger 0: it goes down where it was pressed (later moves wait a frame) and lifts
/// where it was last shown (a release after a move waits a frame).
/// </remarks>
public sealed class InputEventQueue
{
    private const int Buttons = 3;

    private readonly List<InputEvent> _events = new();
    private readonly bool[] _held = new bool[Buttons];
    private readonly bool[] _changed = new bool[Buttons];
    private readonly HashSet<KeyCode> _heldKeys = new();
    private readonly HashSet<KeyCode> _changedKeys = new();
    private Vector2 _pointer;
    private bool _fingerMoved;
    private float _scroll;

    /// <summary>Events still waiting for a frame.</summary>
    public int pending => _events.Count;

    /// <summary>The pointer moved to a point in screen pixels; consecutive moves are kept as the last one.</summary>
    public void MovePointer(Vector2 position)
    {
        if (_events.Count > 0 && _events[^1].kind == InputEventKind.PointerMove) _events.RemoveAt(_events.Count - 1);
        _events.Add(new InputEvent(InputEventKind.PointerMove, 0, position));
    }

    /// <summary>A mouse button went down where the pointer is: 0 left (finger 0), 1 right, 2 middle.</summary>
    public void PressButton(int button) => _events.Add(new InputEvent(InputEventKind.ButtonPress, CheckButton(button), default));

    public void ReleaseButton(int button) => _events.Add(new InputEvent(InputEventKind.ButtonRelease, CheckButton(button), default));

    public void PressKey(KeyCode key) => _events.Add(new InputEvent(InputEventKind.KeyPress, (int)key, default));

    public void ReleaseKey(KeyCode key) => _events.Add(new InputEvent(InputEventKind.KeyRelease, (int)key, default));

    /// <summary>Wheel movement, positive away from the user; it all goes to the next frame.</summary>
    public void Scroll(float amount) => _scroll += amount;

    /// <summary>Takes this frame's events and reports the pointer, finger 0 and the held keys to the input; call once before each frame.</summary>
    public void Replay(InputState input)
    {
        Array.Clear(_changed);
        _changedKeys.Clear();
        _fingerMoved = false;
        int taken = 0;
        while (taken < _events.Count && TryApply(_events[taken])) taken++;
        _events.RemoveRange(0, taken);

        input.ReportMouse(_pointer, _scroll, _held[0], _held[1], _held[2]);
        _scroll = 0f;
        if (_held[0]) input.ReportFinger(0, _pointer);
        foreach (var key in _heldKeys) input.ReportKey(key);
    }

    private bool TryApply(InputEvent e)
    {
        switch (e.kind)
        {
            case InputEventKind.PointerMove:
                if (e.position == _pointer) return true;
                if (_held[0] && _changed[0]) return false;
                _pointer = e.position;
                _fingerMoved |= _held[0];
                return true;
            case InputEventKind.ButtonPress:
            case InputEventKind.ButtonRelease:
                bool press = e.kind == InputEventKind.ButtonPress;
                if (_changed[e.code] || !press && e.code == 0 && _fingerMoved) return false;
                if (_held[e.code] == press) return true;
                _held[e.code] = press;
                _changed[e.code] = true;
                return true;
            default:
                var key = (KeyCode)e.code;
                bool down = e.kind == InputEventKind.KeyPress;
                if (_changedKeys.Contains(key)) return false;
                if (_heldKeys.Contains(key) == down) return true;
                if (down) _heldKeys.Add(key);
                else _heldKeys.Remove(key);
                _changedKeys.Add(key);
                return true;
        }
    }

    private static int CheckButton(int button) =>
        button is >= 0 and < Buttons ? button : throw new ArgumentOutOfRangeException(nameof(button), button, "0 left, 1 right, 2 middle");
}
