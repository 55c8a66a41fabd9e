using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Game.Tests.Support;

/// <summary>Drives finger 0 like a player: down at the first floor point, through the rest at a steady speed, then up.</summary>
public static class FingerDrag
{
    /// <summary>Screen pixels of a floor point through the game camera.</summary>
    public static Vector2 ToScreen(Vector3 floorPoint)
    {
        var p = Camera.main!.WorldToScreenPoint(floorPoint);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses, moves along the floor points at <paramref name="pixelsPerFrame"/>, and lifts on the frame after the last move.</summary>
    public static void Drag(this GameHarness game, IReadOnlyList<Vector3> floorPoints, float pixelsPerFrame = 12f)
    {
        var screen = floorPoints.Select(ToScreen).ToList();
        Press(game, screen[0]);
        for (int i = 1; i < screen.Count; i++)
        {
            var from = screen[i - 1];
            var to = screen[i];
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / pixelsPerFrame));
            for (int s = 1; s <= steps; s++) Press(game, Vector2.Lerp(from, to, s / (float)steps));
        }
        game.Step();
    }

    /// <summary>A drag along straight floor segments between corners (x, z).</summary>
    public static void Drag(this GameHarness game, float pixelsPerFrame, params Vector2[] corners) =>
        game.Drag(corners.Select(c => new Vector3(c.X, 0f, c.Y)).ToList(), pixelsPerFrame);

    public static void Press(GameHarness game, Vector2 screen)
    {
        game.World.Input.ReportFinger(0, screen);
        game.Step();
    }
}
