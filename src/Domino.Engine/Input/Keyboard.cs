/*
 * Forwards each key query to the keyboard state of whichever world is current when the call is
 * made.
 */
namespace Domino.Engine.Input;

/// <summary>The current world's keyboard.</summary>
public static class Keyboard
{
    private static KeyboardState State => Core.GameWorld.Current.Input.keyboard;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
}
