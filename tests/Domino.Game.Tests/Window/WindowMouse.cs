using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Game.Tests.Window;

/// <summary>The real mouse over a test's window, driven through <see cref="Xdotool"/>; points are window pixels.</summary>
internal sealed class WindowMouse(string title)
{
    public void Press(Vector2 point) => Xdotool.Run($"{Xdotool.MoveTo(title, point)} mousedown 1");

    public void MoveTo(Vector2 point) => Xdotool.Run(Xdotool.MoveTo(title, point));

    public void Release() => Xdotool.Run("mouseup 1");

    /// <summary>Where a floor point shows through the main camera.</summary>
    public static Vector2 Pixel(Vector3 floor)
    {
        var p = Camera.main!.WorldToScreenPoint(floor);
        return new Vector2(p.X, p.Y);
    }
}
