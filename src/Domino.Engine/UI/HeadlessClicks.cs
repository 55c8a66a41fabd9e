using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;

namespace Domino.Engine.UI;

/// <summary>Presses UI elements of a window-less world with finger 0, as a player would.</summary>
public static class HeadlessClicks
{
    /// <summary>Where a UI element's rectangle has its middle on screen.</summary>
    public static Vector2 ScreenCenterOf(Behaviour element) =>
        (element.GetComponent<RectTransform>() ?? throw new ArgumentException($"'{element.name}' is not a UI element", nameof(element))).screenCenter;

    /// <summary>Puts finger 0 down at a point for one frame and lifts it on the next.</summary>
    public static void Tap(this HeadlessHost host, Vector2 screenPoint)
    {
        host.World.Input.ReportFinger(0, screenPoint);
        host.Step();
        host.Step();
    }

    /// <summary>Taps the middle of a UI element (a button, a toggle, an image).</summary>
    public static void Click(this HeadlessHost host, Behaviour element) => host.Tap(ScreenCenterOf(element));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over some frames and lifts there.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 10)
    {
        for (int i = 0; i <= frames; i++)
        {
            host.World.Input.ReportFinger(0, Vector2.Lerp(from, to, i / (float)frames));
            host.Step();
        }
        host.Step();
    }
}
