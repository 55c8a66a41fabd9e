using System.Numerics;

namespace Domino.Engine.Input;

/// <summary>One touch (or the mouse, finger 0) from the frame it goes down to the frame it lifts.</summary>
/// <remarks>Screen positions are pixels from the top left. Scaled values are pixels × reference DPI ÷ screen DPI, so gestures feel the same on every display.</remarks>
public sealed class Finger
{
    internal Finger(int index) => this.index = index;

    public int index { get; }
    public Vector2 screenPosition { get; internal set; }
    public Vector2 lastScreenPosition { get; internal set; }
    public Vector2 startScreenPosition { get; internal set; }

    /// <summary>True on the frame the finger went down.</summary>
    public bool down { get; internal set; }

    /// <summary>True on the frame the finger lifted; its last event.</summary>
    public bool up { get; internal set; }

    public bool isActive => !up;

    /// <summary>Whether the finger went down on a UI element.</summary>
    public bool startedOverGui { get; internal set; }

    /// <summary>Whether the finger is over a UI element this frame.</summary>
    public bool isOverGui { get; internal set; }

    /// <summary>Seconds since the finger went down, in real time.</summary>
    public float age { get; internal set; }

    internal float scale;

    public Vector2 screenDelta => screenPosition - lastScreenPosition;
    public Vector2 scaledDelta => screenDelta * scale;
    public Vector2 swipeScreenDelta => screenPosition - startScreenPosition;
    public Vector2 swipeScaledDelta => swipeScreenDelta * scale;
}
