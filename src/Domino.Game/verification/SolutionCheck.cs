using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>Checks a solution against a built stage before it is played: the drawings must lie on the floor, on screen and clear of blocking props, and the first must begin on the start pad.</summary>
/// <remarks>Uses the queries the drawing input and the domino placement use, so a point that passes here records and takes a domino.</remarks>
public static class SolutionCheck
{
    /// <summary>Spacing of the checked points: finer than the dominoes, so no blocked spot between two of them slips through.</summary>
    public const float CheckStep = 0.01f;

    /// <summary>The first fault of the solution in the current world, naming the stage, the drawing and the point; null when there is none.</summary>
    public static string? FirstFault(StageSolution solution)
    {
        var camera = Camera.main;
        if (camera == null) return $"Stage '{solution.stage}': no main camera to draw through";
        var raycaster = new ScreenRaycaster();
        var screen = GameWorld.Current.Screen;
        for (int d = 0; d < solution.drawings.Count; d++)
        {
            string drawing = $"drawing {d + 1} of {solution.drawings.Count}";
            var path = solution.drawings[d];
            var hit = Vector3.Zero;
            if (d == 0 && !raycaster.rayToScreen(ScreenDrag.ToScreen(camera, path[0]), ref hit, DragPointsRecorder.StartAreaMask, DragPointsRecorder.RayDistance))
                return Fault(solution, drawing, path[0], "begins off the start pad");
            foreach (var point in Polyline.Walk(path, CheckStep))
            {
                var pixel = ScreenDrag.ToScreen(camera, point);
                if (pixel.X < 0f || pixel.Y < 0f || pixel.X > screen.width || pixel.Y > screen.height) return Fault(solution, drawing, point, "is off the screen");
                if (!raycaster.rayToScreen(pixel, ref hit, DragPointsRecorder.FloorMask, DragPointsRecorder.RayDistance)) return Fault(solution, drawing, point, "is off the floor");
                if (StageLoader.isBlocked(hit)) return Fault(solution, drawing, point, "is blocked by a prop");
            }
        }
        return null;
    }

    private static string Fault(StageSolution solution, string drawing, Vector2 point, string what) =>
        $"Stage '{solution.stage}': {drawing} at ({point.X:F3}, {point.Y:F3}) {what}";
}
