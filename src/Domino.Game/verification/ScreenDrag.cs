using System.Numerics;
using Domino.Engine.Hosting;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>Draws like a player: finger 0 goes down on the first floor point, moves through the rest at a steady speed on the screen, then lifts.</summary>
public static class ScreenDrag
{
    public static void Drag(HeadlessHost host, IReadOnlyList<Vector2> floorPath, float pixelsPerFrame)
    {
        var camera = Camera.main ?? throw new InvalidOperationException("no main camera to draw through");
        Hold(host, floorPath.Select(p => ToScreen(camera, p)).ToArray(), pixelsPerFrame);
        // A frame in which the finger is not reported lifts it.
        host.Step();
    }

    /// <summary>Moves finger 0 along screen pixels at a steady speed, one frame a step, and keeps it down at the end.</summary>
    public static void Hold(HeadlessHost host, IReadOnlyList<Vector2> screenPath, float pixelsPerFrame)
    {
        foreach (var pixel in Polyline.Walk(screenPath, pixelsPerFrame))
        {
            host.World.Input.ReportFinger(0, pixel);
            host.Step();
        }
    }

    /// <summary>Screen pixels of the floor point (x, z).</summary>
    public static Vector2 ToScreen(Camera camera, Vector2 floorPoint)
    {
        var p = camera.WorldToScreenPoint(new Vector3(floorPoint.X, 0f, floorPoint.Y));
        return new Vector2(p.X, p.Y);
    }
}
