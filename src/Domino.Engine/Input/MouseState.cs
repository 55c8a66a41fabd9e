using System.Numerics;

namespace Domino.Engine.Input;

/// <summary>The mouse of one world: position, buttons held now and the frame before, and the wheel.</summary>
public sealed class MouseState
{
    private readonly bool[] _held = new bool[3];
    private readonly bool[] _previous = new bool[3];
    private readonly bool[] _reported = new bool[3];
    private Vector2 _reportedPosition;
    private float _reportedScroll;

    /// <summary>Pixels from the top left of the window.</summary>
    public Vector2 position { get; private set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 delta { get; private set; }

    /// <summary>Wheel movement this frame; positive away from the user.</summary>
    public float scrollDelta { get; private set; }

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public bool GetButton(int button) => _held[button];
    public bool GetButtonDown(int button) => _held[button] && !_previous[button];
    public bool GetButtonUp(int button) => !_held[button] && _previous[button];

    internal void Report(Vector2 pointer, float scroll, bool left, bool right, bool middle)
    {
        _reportedPosition = pointer;
        _reportedScroll += scroll;
        _reported[0] = left;
        _reported[1] = right;
        _reported[2] = middle;
    }

    /// <summary>A frame with nothing new: the pointer stays where it is and the buttons stay as they are.</summary>
    internal void Hold()
    {
        delta = Vector2.Zero;
        scrollDelta = 0;
        Array.Copy(_held, _previous, _held.Length);
    }

    internal void Advance()
    {
        delta = _reportedPosition - position;
        position = _reportedPosition;
        scrollDelta = _reportedScroll;
        _reportedScroll = 0;
        for (int i = 0; i < 3; i++)
        {
            _previous[i] = _held[i];
            _held[i] = _reported[i];
        }
    }
}
