using System.Numerics;
using Domino.Engine.Input;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Reports the window's mouse, keyboard and typed characters to a world's input each frame; the left button is finger 0.</summary>
internal static class DesktopInput
{
    /// <summary>Every engine key with the raylib key it is read from.</summary>
    internal static readonly (KeyCode key, KeyboardKey raylibKey)[] keys = BuildKeyTable();

    public static void Report(InputState input)
    {
        var pointer = PointerInRenderPixels();
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.ReportMouse(pointer, Raylib.GetMouseWheelMove(), left,
            Raylib.IsMouseButtonDown(MouseButton.Right), Raylib.IsMouseButtonDown(MouseButton.Middle));
        if (left) input.ReportFinger(0, pointer);
        foreach (var (key, raylibKey) in keys)
            if (Raylib.IsKeyDown(raylibKey)) input.ReportKey(key);
        // Characters beyond the basic plane are rare in typed names; the UI font has none of them.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) input.ReportCharacter((char)c);
    }

    /// <summary>The pointer in the pixels the scene is drawn in, which differ from window units on high-density screens.</summary>
    private static Vector2 PointerInRenderPixels()
    {
        var position = Raylib.GetMousePosition();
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
