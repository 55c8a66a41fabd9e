/*
 * Holds the help text as plain data: titled groups, each with rows that pair a key label with its
 * effect. Nothing here reads input or binds a key; EditorHelp polls F1 and EditorEscape polls Esc
 * by themselves, so a changed binding needs its row changed by hand.
 */
namespace Domino.Game.Editor;

/// <summary>Every key and button of the editor with what it does, in the order the help overlay lists them.</summary>
public static class EditorKeys
{
    /// <summary>
    /// Both parts are free text. Where a label names two keys, the action gives their effects in
    /// the same order: "1 / 2" goes with "previous / next".
    /// </summary>
    public readonly record struct Entry(string keys, string action);

    /// <summary>
    /// Record equality compares the array by reference, so two groups with equal rows in separate
    /// arrays are not equal.
    /// </summary>
    public readonly record struct Group(string title, Entry[] entries);

    /// <summary>
    /// The order of groups and rows is the reading order; readonly fixes the array reference, not
    /// its elements.
    /// </summary>
    public static readonly Group[] All =
    [
        new("Placing", [
            new("Q", "take a domino of the current kind"),
            new("1 / 2", "previous / next domino kind"),
            new("Object buttons", "take that object"),
            new("Left click", "place what is held; on a placed object: pick it up"),
            new("Right click", "place it and hold a copy with the same turn"),
            new("Ctrl + right button", "lay a row of copies while the mouse moves"),
            new("Space", "drop the held object"),
            new("Ctrl/Cmd + Z", "take back the last placed object"),
        ]),
        new("Turning and height", [
            new("Wheel", "turn the held object 30° (with Alt: 5°)"),
            new("Left / Right arrow", "tip it 90° about the z axis"),
            new("Up / Down arrow", "raise / lower the height by 0.01 (with Alt: 0.05)"),
            new("Right Shift + Up/Down", "keep raising / lowering while held"),
            new("Ctrl + wheel", "lower / raise the height by 0.01"),
            new("Snap toggle, fields", "snap step and extra height"),
        ]),
        new("Modes", [
            new("P", "play mode: press, pull back and let go to shoot"),
            new("Tab", "camera mode: right drag turns, middle drag pans"),
            new("` (back quote)", "hide / show the panels"),
            new("F1", "this help"),
            new("Esc", "close a message or this help; leave the editor"),
        ]),
        new("Trains", [
            new("Hold right button", "on a train: select it; on empty floor: unselect"),
            new("F5", "destination := where the train stands"),
            new("F6 / F7 held", "drive the train forward / back"),
            new(". / ,", "run time +0.05 s / -0.05 s"),
            new("+ / -", "one wagon more / fewer"),
            new("select gate", "then point at a gate to link the train to it"),
        ]),
    ];
}
