/*
 * Measures drawing a path with a finger and placing one directly. Run opens a stage with only a
 * start and a goal, calls Drag at a slow and a fast speed, takes an idle figure for comparison,
 * and ends with Place. Drag sends finger positions through the input so the recorder does its
 * normal work, while Place calls setupDragDominos with ready points. Both rebuild the stage after
 * each round, because each round counts on finding no dominoes from the one before.
 */
using System.Diagnostics;
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.Core;
using Domino.Game;
using Piece = Domino.Game.Domino;

namespace Domino.Bench;

/// <summary>Drawing: frames while finger 0 moves over the floor through the real recorder, and placing a drawn path of 200 points.</summary>
public static class RecordingBench
{
    private const int Drawings = 20;
    // Over 30 lifts, so the runtime has fully compiled the placing path: a session's first lifts run slower.
    private const int WarmupDrags = 32;
    private const int MeasuredDrags = 5;
    private const int PathPoints = 200;
    private const int Placements = 20;

    /// <summary>A winding drag from the start pad over most of the floor (x, z), never crossing itself.</summary>
    private static readonly Vector2[] DragCorners =
    [
        new(0f, -1.5f), new(1.2f, -1.5f), new(1.2f, -1.0f), new(-1.2f, -1.0f), new(-1.2f, -0.5f), new(1.2f, -0.5f),
        new(1.2f, 0f), new(-1.2f, 0f), new(-1.2f, 0.5f), new(1.2f, 0.5f), new(1.2f, 1.0f), new(-1.2f, 1.0f),
    ];

    public static void Run()
    {
        using var game = new BenchGame([new BenchStage().Add(OBJ_TYPE.START_POS, 0f, -1.5f).Add(OBJ_TYPE.GOAL_OBJ, 0f, 1.8f).Drawings(Drawings).Text("draw.json")]);
        GameManager.setGameState(GameManager.GAMESTATE.PLAY);
        game.Host.Step(60);
        Console.WriteLine($"recording: finger 0 along a winding drag of {DragCorners.Length - 1} segments over the floor, {MeasuredDrags} drags per speed");
        // The same path at 12 and 400 pixels a frame: many frames with short moves against few
        // frames with long ones.
        foreach (float speed in new[] { 12f, 400f }) Drag(game, speed);
        // After the drags, so the idle figure is as warm as theirs.
        var idle = game.Sections();
        for (int i = 0; i < 600; i++) idle.Step();
        Console.WriteLine($"  idle frame of the same stage, no finger down: mean {idle.meanMilliseconds * 1000:F2} us, {idle.bytesPerFrame:F1} B/frame");
        Place(game);
        game.ThrowIfFailed();
    }

    private static void Drag(BenchGame game, float pixelsPerFrame)
    {
        // Converted once with the camera as it stands now, so the camera must not move between the
        // drags if the finger is to stay on this path.
        var screen = DragCorners.Select(c => ToScreen(new Vector3(c.X, 0f, c.Y))).ToArray();
        var moving = game.Sections();
        var lift = game.Sections();
        int points = 0;
        for (int drag = 0; drag < WarmupDrags + MeasuredDrags; drag++)
        {
            bool measured = drag >= WarmupDrags;
            // Looked up again for every drag, since the stage has been rebuilt since the last one.
            var recorder = SceneObject.FindFirst<DragPointsRecorder>()!;
            // The finger goes down in a frame that is never measured, so the cost of starting a
            // stroke stays out of the moving figures.
            game.Host.World.Input.ReportFinger(0, screen[0]);
            game.Host.Step();
            for (int i = 1; i < screen.Length; i++)
            {
                // The segment is cut into equal moves no longer than the wanted speed: 1000 pixels
                // take 3 frames at 400 and 84 at 12. At least one step is made, so even a very
                // short segment reports its end corner.
                int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(screen[i - 1], screen[i]) / pixelsPerFrame));
                for (int s = 1; s <= steps; s++)
                {
                    game.Host.World.Input.ReportFinger(0, Vector2.Lerp(screen[i - 1], screen[i], s / (float)steps));
                    if (measured) moving.Step();
                    else game.Host.Step();
                }
            }
            // Read before the next frame, in which the finger lifts and the recorded points are
            // turned into dominoes.
            if (measured) points += recorder.dragPoints.Count;
            // No finger is reported before this step, and that absence is the lift.
            if (measured) lift.Step();
            else game.Host.Step();
            // Checked on warm-up drags as well. A stroke that was dropped or split into several
            // would make the figures meaningless, so it throws.
            int placed = game.Loader.placement.drawingCount;
            if (placed != 1) throw new InvalidOperationException($"a drag at {pixelsPerFrame} px/frame placed {placed} drawings");
            game.Loader.instantiateLoadedStage();
            game.Host.Step(2);
        }
        // Whole-number divisions over the five measured drags, so the averages are rounded down.
        Console.WriteLine($"  {pixelsPerFrame} px/frame: {moving.frames / MeasuredDrags} frames a drag, {points / MeasuredDrags} points recorded");
        Console.WriteLine("    frames while the finger moves:");
        moving.Print("      ", milliseconds: false);
        Console.WriteLine("    the frame the finger lifts (the dominoes are placed):");
        lift.Print("      ", milliseconds: false);
    }

    /// <summary>setupDragDominos on 200 points, each time on a freshly rebuilt stage, then the frames of the rise.</summary>
    private static void Place(BenchGame game)
    {
        var points = Serpentine.Points(PathPoints, new Vector3(-1.25f, 0f, -2.1f));
        var calls = new Samples();
        var rise = game.Sections();
        // The first 5 of 25 rounds warm up the pools and are run the same way, but without being
        // recorded.
        for (int i = 0; i < 5 + Placements; i++)
        {
            bool measured = i >= 5;
            // The bytes are read before the clock starts and again after it is read, so the
            // counting isn't part of the time.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            game.Loader.setupDragDominos(points);
            double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (measured) calls.Add(us, allocated);
            // Waits until the last piece has started to rise, plus one second for it to finish. If
            // the stagger were 0.01 s, 200 points would take (2 + 1) * 60 = 180 frames.
            int frames = (int)MathF.Ceiling((PathPoints * StageLoader.PopStagger + 1f) * 60f);
            for (int f = 0; f < frames; f++)
            {
                if (measured) rise.Step();
                else game.Host.Step();
            }
            // Counts only pieces at exactly full size, so one still growing fails the check.
            // Cutting the wait above too short would therefore throw here.
            int standing = game.Loader.sceneObject.GetComponentsInChildren<Piece>().Count(d => d.transform.localScale == Vector3.One);
            if (standing != PathPoints) throw new InvalidOperationException($"{standing} of {PathPoints} dominoes stood up");
            game.Loader.instantiateLoadedStage();
            game.Host.Step(2);
        }
        Console.WriteLine($"  placing {PathPoints} points (setupDragDominos, warm pools): {calls}");
        // Only measured rounds went into these sections, so dividing by Placements gives the
        // frames of one rise.
        Console.WriteLine($"    the {rise.frames / Placements} frames of the rise that follows (400 tweens, then each piece stands):");
        rise.Print("      ", milliseconds: false);
    }

    /// <summary>
    /// Needs a main camera to exist. The projected point's third component is dropped, as a finger
    /// position has only x and y.
    /// </summary>
    private static Vector2 ToScreen(Vector3 floorPoint)
    {
        var p = Camera.main!.WorldToScreenPoint(floorPoint);
        return new Vector2(p.X, p.Y);
    }
}
