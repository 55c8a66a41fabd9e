using System.Numerics;
using Domino.Engine.Input;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Queues the window's mouse buttons, keys and wheel as they happened since the last frame and replays them into a world's input; the left button is finger 0.</summary>
/// <remarks>
/// raylib shows a button's state at each poll, so a press and a release between two polls would be
/// lost: the buttons are read one by one from the X server when it can tell them, and keys from
/// raylib's queue of presses, so every click and key press reaches the game, in order.
/// </remarks>
internal sealed class DesktopInput
{
    /// <summary>Every engine key with the raylib key it is read from.</summary>
    internal static readonly (KeyCode key, KeyboardKey raylibKey)[] keys = BuildKeyTable();

    private static readonly Dictionary<KeyboardKey, KeyCode> KeyOf = keys.ToDictionary(k => k.raylibKey, k => k.key);

    private readonly InputEventQueue _queue = new();
    private readonly RawPointerButtons? _rawButtons;
    private readonly List<(int button, bool down)> _raw = new();
    private readonly bool[] _buttonsDown = new bool[3];
    private readonly HashSet<KeyCode> _keysDown = new();

    /// <param name="rawButtons">The X server's button events; null reads raylib's button state once a frame.</param>
    public DesktopInput(RawPointerButtons? rawButtons) => _rawButtons = rawButtons;

    /// <summary>Queues what happened since the last frame and reports this frame's share of it.</summary>
    public void Report(InputState input)
    {
        QueuePointer();
        QueueKeys();
        _queue.Scroll(Raylib.GetMouseWheelMove());
        _queue.Replay(input);
        // Characters beyond the basic plane are rare in typed names; the UI font has none of them.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) input.ReportCharacter((char)c);
    }

    private void QueuePointer()
    {
        if (_rawButtons == null)
        {
            _queue.MovePointer(InRenderPixels(Raylib.GetMousePosition()));
            for (int b = 0; b < _buttonsDown.Length; b++) SetButton(b, Raylib.IsMouseButtonDown((MouseButton)b));
            return;
        }
        _raw.Clear();
        _rawButtons.Drain(_raw);
        // raylib's pointer is as old as its last poll; a click read since then happened where the pointer is now.
        var pointer = _raw.Count > 0 ? _rawButtons.PointerOnScreen() - Raylib.GetWindowPosition() : Raylib.GetMousePosition();
        _queue.MovePointer(InRenderPixels(pointer));
        bool overWindow = Raylib.IsCursorOnScreen() && pointer.X >= 0 && pointer.Y >= 0
            && pointer.X < Raylib.GetScreenWidth() && pointer.Y < Raylib.GetScreenHeight();
        for (int i = 0; i < _raw.Count; i++)
        {
            int b = ButtonOf(_raw[i].button);
            // A press elsewhere belongs to another window; its release is then ignored too.
            if (b >= 0 && (overWindow || !_raw[i].down)) SetButton(b, _raw[i].down);
        }
    }

    private void SetButton(int button, bool down)
    {
        if (_buttonsDown[button] == down) return;
        _buttonsDown[button] = down;
        if (down) _queue.PressButton(button);
        else _queue.ReleaseButton(button);
    }

    private void QueueKeys()
    {
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (!KeyOf.TryGetValue((KeyboardKey)k, out var key)) continue;
            // Pressed again within the frame: it was released in between.
            if (!_keysDown.Add(key)) _queue.ReleaseKey(key);
            _queue.PressKey(key);
        }
        for (int i = 0; i < keys.Length; i++)
        {
            var (key, raylibKey) = keys[i];
            if (!_keysDown.Contains(key) || Raylib.IsKeyDown(raylibKey)) continue;
            _keysDown.Remove(key);
            _queue.ReleaseKey(key);
        }
    }

    /// <summary>The engine's button for an X button: 0 left, 1 right, 2 middle; -1 for the wheel and extra buttons.</summary>
    private static int ButtonOf(int xButton) => xButton switch { 1 => 0, 2 => 2, 3 => 1, _ => -1 };

    /// <summary>A point in window units in the pixels the scene is drawn in, which differ on high-density screens.</summary>
    private static Vector2 InRenderPixels(Vector2 position)
    {
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        if (windowWidth <= 0 || windowHeight <= 0) return position;
        return position * new Vector2(Raylib.GetRenderWidth() / (float)windowWidth, Raylib.GetRenderHeight() / (float)windowHeight);
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var renamed = new Dictionary<KeyCode, KeyboardKey>
        {
            [KeyCode.Alpha0] = KeyboardKey.Zero, [KeyCode.Alpha1] = KeyboardKey.One, [KeyCode.Alpha2] = KeyboardKey.Two,
            [KeyCode.Alpha3] = KeyboardKey.Three, [KeyCode.Alpha4] = KeyboardKey.Four, [KeyCode.Alpha5] = KeyboardKey.Five,
            [KeyCode.Alpha6] = KeyboardKey.Six, [KeyCode.Alpha7] = KeyboardKey.Seven, [KeyCode.Alpha8] = KeyboardKey.Eight,
            [KeyCode.Alpha9] = KeyboardKey.Nine, [KeyCode.Return] = KeyboardKey.Enter, [KeyCode.Equals] = KeyboardKey.Equal,
            [KeyCode.LeftArrow] = KeyboardKey.Left, [KeyCode.RightArrow] = KeyboardKey.Right,
            [KeyCode.UpArrow] = KeyboardKey.Up, [KeyCode.DownArrow] = KeyboardKey.Down,
            [KeyCode.BackQuote] = KeyboardKey.Grave, [KeyCode.KeypadPlus] = KeyboardKey.KpAdd,
            [KeyCode.KeypadMinus] = KeyboardKey.KpSubtract, [KeyCode.LeftCommand] = KeyboardKey.LeftSuper,
        };
        var table = new List<(KeyCode, KeyboardKey)>();
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            if (renamed.TryGetValue(key, out var raylibKey) || Enum.TryParse(key.ToString(), out raylibKey))
                if (raylibKey != KeyboardKey.Null) table.Add((key, raylibKey));
        }
        return table.ToArray();
    }
}
