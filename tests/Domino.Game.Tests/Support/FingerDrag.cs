using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Game.Tests.Support;

/// <summary>Drives finger 0 like a player, through the game's own screen drag.</summary>
public static class FingerDrag
{
    /// <summary>Screen pixels of a floor point through the game camera.</summary>
    public static Vector2 ToScreen(Vector3 floorPoint) => ScreenDrag.ToScreen(Camera.main!, new Vector2(floorPoint.X, floorPoint.Z));

    /// <summary>Holds finger 0 at a screen point for one frame.</summary>
    public static void Press(GameHarness game, Vector2 screen)
    {
        game.World.Input.ReportFinger(0, screen);
        game.Step();
    }

    /// <summary>A drag along straight floor segments between corners (x, z), at a steady speed on the screen.</summary>
    public static void Drag(this GameHarness game, float pixelsPerFrame, params Vector2[] corners) =>
        ScreenDrag.Drag(game.Host, corners, pixelsPerFrame);
}
