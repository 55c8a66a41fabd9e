using System.Diagnostics;
using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Game.Tests.Window;

/// <summary>The real mouse over a test's window, driven with xdotool; points are window pixels.</summary>
internal sealed class WindowMouse(string title)
{
    public void Press(Vector2 point) => Xdotool($"{Move(point)} mousedown 1");

    public void MoveTo(Vector2 point) => Xdotool(Move(point));

    public void Release() => Xdotool("mouseup 1");

    /// <summary>Where a floor point shows through the main camera.</summary>
    public static Vector2 Pixel(Vector3 floor)
    {
        var p = Camera.main!.WorldToScreenPoint(floor);
        return new Vector2(p.X, p.Y);
    }

    private string Move(Vector2 p) => $"search --name \"^{title}\" mousemove --window %1 {(int)p.X} {(int)p.Y}";

    private static void Xdotool(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
    }
}
