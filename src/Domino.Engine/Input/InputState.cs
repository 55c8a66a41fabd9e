using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.Input;

/// <summary>Pointer, touch and keyboard state of one world, fed by its host and dispatched at the start of each frame.</summary>
/// <remarks>
/// Each frame the host (or a test) reports what is pressed now: <see cref="ReportFinger"/> for every
/// finger that touches, <see cref="ReportKey"/> for every key held, <see cref="ReportCharacter"/> for every
/// character typed, <see cref="ReportMouse"/> once.
/// The mouse's left button is reported as finger 0 by the desktop host. A host that sees events
/// rather than states queues them in an <see cref="InputEventQueue"/>, which reports them this way
/// one frame at a time, so no press is lost between two frames.
/// </remarks>
public sealed class InputState
{
    private readonly GameWorld _world;
    private readonly Action<Exception, string> _report;

    internal InputState(GameWorld world)
    {
        _world = world;
        _report = world.Report;
    }

    /// <summary>Raised at the start of every tick's input, before any key or finger: where a script hands the game
    /// what a player would at the same point of the frame.</summary>
    public event Action? frameStarting;

    public TouchInput touch { get; } = new();
    public KeyboardState keyboard { get; } = new();
    public MouseState mouse { get; } = new();

    public void ReportFinger(int index, Vector2 screenPosition) => touch.Report(index, screenPosition);

    public void ReportKey(KeyCode key) => keyboard.Report(key);

    /// <summary>A character typed this frame; report each in the order typed.</summary>
    public void ReportCharacter(char c) => keyboard.ReportCharacter(c);

    public void ReportMouse(Vector2 pointer, float scroll, bool left, bool right = false, bool middle = false) =>
        mouse.Report(pointer, scroll, left, right, middle);

    /// <summary>Another tick of the same shown frame: what was reported stays held, and nothing is pressed or lifted.</summary>
    internal void RepeatFrame()
    {
        Raise();
        keyboard.Hold();
        mouse.Hold();
        touch.ReportHeld();
        touch.Dispatch(_world.Clock.unscaledDeltaTime, _world.Screen.dpi, _report);
    }

    private void Raise()
    {
        try
        {
            frameStarting?.Invoke();
        }
        catch (Exception e)
        {
            _report(e, "InputState.frameStarting");
        }
    }

    internal void DispatchFrame()
    {
        Raise();
        keyboard.Advance();
        mouse.Advance();
        touch.Dispatch(_world.Clock.unscaledDeltaTime, _world.Screen.dpi, _report);
    }
}
