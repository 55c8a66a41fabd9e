/*
 * Selects how InputEventQueue applies an event; only PointerMove uses its position.
 */
namespace Domino.Engine.Input;

internal enum InputEventKind
{
    PointerMove,
    ButtonPress,
    ButtonRelease,
    KeyPress,
    KeyRelease,
}
