using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game.Tests.Window;

/// <summary>A player in a test window, scripted as steps: each frame runs the current step until it moves on with <see cref="Next"/>.</summary>
internal abstract class WindowScript : Behaviour
{
    private int _stepFrame;

    /// <summary>What the player saw, in order, as each step named it.</summary>
    public readonly List<string> seen = new();

    /// <summary>Writes the frame being drawn to a file: the host's own capture, since a frame's code cannot read the screen.</summary>
    public Action<string> capture = _ => throw new InvalidOperationException("no host to capture the screen");

    protected abstract string windowTitle { get; }

    /// <summary>Frames since the script started.</summary>
    protected int frame { get; private set; }

    protected int step { get; private set; }

    /// <summary>Frames since the current step began: 1 on its first frame.</summary>
    protected int inStep => frame - _stepFrame;

    protected abstract void RunStep();

    protected sealed override void Update()
    {
        frame++;
        RunStep();
    }

    protected void Next(string? reached)
    {
        if (reached != null) seen.Add(reached);
        step++;
        _stepFrame = frame;
    }

    /// <summary>The current step's part of a held drag: press on its first frame, a move a frame, then lift; true once lifted.</summary>
    protected bool Drag(Vector2 from, Vector2 to, int moves)
    {
        var mouse = new WindowMouse(windowTitle);
        if (inStep == 1) mouse.Press(from);
        else if (inStep <= moves + 1) mouse.MoveTo(Vector2.Lerp(from, to, (inStep - 1) / (float)moves));
        else if (inStep == moves + 4) mouse.Release();
        return inStep >= moves + 4;
    }

    /// <summary>Screen pixels of a floor point through the game camera.</summary>
    protected static Vector2 Pixel(Vector3 floor) => WindowMouse.Pixel(floor);
}
