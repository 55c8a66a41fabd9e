/*
 * Forwards each read to the mouse state of the world current at that moment, keeping no state
 * here.
 */
using System.Numerics;

namespace Domino.Engine.Input;

/// <summary>The current world's mouse.</summary>
public static class Mouse
{
    private static MouseState State => Core.GameWorld.Current.Input.mouse;

    public static Vector2 position => State.position;
    public static Vector2 delta => State.delta;
    public static float scrollDelta => State.scrollDelta;
    /// <summary>
    /// Only 0 to 2 are valid; other values throw from the array index.
    /// </summary>
    public static bool GetButton(int button) => State.GetButton(button);
    public static bool GetButtonDown(int button) => State.GetButtonDown(button);
    public static bool GetButtonUp(int button) => State.GetButtonUp(button);
}
