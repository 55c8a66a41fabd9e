/*
 * Measures the stage editor with a 500-object stage, first without a window and then in a real
 * one. Run writes the generated stage into the game's data folder, times loading and saving
 * through Time, then takes frame costs through Measure while the editor stands, holds a domino and
 * plays. These steps share one editor, so each starts from the state the previous one left.
 * Windowed then opens the same file in a second world and reads the figures from a
 * WindowFrameTimer.
 */
using System.Diagnostics;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Game;
using Domino.Game.Editor;

namespace Domino.Bench;

/// <summary>The stage editor with a 500-object stage: what a frame costs while it stands, while an object is held under a
/// moving mouse and in play mode, and how long loading and saving the stage take.</summary>
public static class EditorBench
{
    private const int Objects = 500;
    private const int Frames = 600;
    private const int Rounds = 10;
    private const int WindowWarmup = 120;
    private const string FileName = "bench500.json";

    public static void Run()
    {
        using var game = new BenchGame(editor: true);
        string folder = Path.Combine(game.DataDir, StageSaver.StagesFolderName);
        Directory.CreateDirectory(folder);
        // The file has to exist before the first load below, which goes by the name set in
        // fileName.
        File.WriteAllText(Path.Combine(folder, FileName), Stage().text);
        var editor = SceneObject.FindFirst<InstantiateDomino>()!;
        editor.fileName = FileName;
        Console.WriteLine($"editor: {Objects} placed objects (a 300-domino serpentine, props, two trains of three wagons with their gates); {Frames} frames each");

        var load = Time(() => editor.loadFromFile(), game);
        Console.WriteLine($"  load {FileName} ({new FileInfo(Path.Combine(folder, FileName)).Length / 1024.0:F0} KB, {editor.placed.Count} objects): " +
            $"read, check and rebuild mean {load.mean:F1} ms, worst {load.worst:F1} ms; the frame after mean {load.after:F1} ms");
        // Saving hands the write over and returns, so savePending is passed along to let Time wait
        // for the file separately from the command.
        var save = Time(() => editor.saveToFile(editor.stageSaver), game, waitForWrite: () => editor.savePending);
        Console.WriteLine($"  save: fill, check and encode mean {save.mean:F1} ms, worst {save.worst:F1} ms; until the file is in place mean {save.after:F1} ms");

        game.Host.Step(60);
        // The order matters: the editor must be measured empty-handed before getNewDomino puts a
        // piece in hand, and the play mode figure comes last because the toggle changes what the
        // world runs.
        Measure(game, "standing, nothing held", null);
        editor.getNewDomino();
        Measure(game, "a domino held under a mouse that moves every frame", editor);
        editor.togglePlayMode();
        Measure(game, "play mode, everything standing", null);
        game.ThrowIfFailed();
        // Still inside the lifetime of the game above, whose data folder holds the stage file the
        // window opens.
        Windowed(Path.Combine(folder, FileName), game.DataDir);
    }

    /// <summary>The same stage in the editor in a real window: update and drawing, the panels included.</summary>
    private static void Windowed(string file, string dataDir)
    {
        var world = new GameWorld();
        WindowFrameTimer? timer = null;
        // Runs 720 frames, of which the timer skips the first 120, so its mean covers the same 600
        // frames as the figures without a window.
        int exit = new DesktopHost(world, new DesktopHostOptions { Title = "Domino editor bench", Frames = Frames + WindowWarmup }).Run(w =>
        {
            DominoGame.Install(w, new GameOptions { DataDir = dataDir, Editor = true, EditorFile = file });
            w.Clock.targetFrameRate = 0;
            timer = new SceneObject("timer").AddComponent<WindowFrameTimer>();
            timer.skip = WindowWarmup;
        });
        // The timer is assigned only inside the setup callback, so it stays null if the host gives
        // up before calling it. Either sign ends this part with a message and leaves the earlier
        // results standing.
        if (exit != DesktopHost.ExitOk || timer == null)
        {
            Console.WriteLine("  window: no display (run under xvfb-run)");
            return;
        }
        Console.WriteLine($"  window, standing, {Frames} frames (a software renderer under Xvfb pays the fill on the CPU): " +
            $"mean {timer.microseconds / 1000.0:F2} ms a frame, {timer.bytes:F0} B a frame");
    }

    private static void Measure(BenchGame game, string what, InstantiateDomino? holding)
    {
        var world = game.Host.World;
        var sections = game.Sections();
        for (int i = 0; i < Frames; i++)
        {
            // Moves the mouse each frame so the held object has to follow. X runs from 200 to 499
            // and y from 400 to 599, and each jumps back to its start on its own period: frame 300
            // reports (200, 500).
            if (holding != null) world.Input.ReportMouse(new Vector2(200f + i % 300, 400f + i % 200), 0f, left: false);
            sections.Step();
        }
        Console.WriteLine($"  {what} ({world.Physics.bodyCount} bodies, {world.updateCount} behaviours with an update):");
        sections.Print("    ", milliseconds: true);
    }

    /// <summary>The command's own time, then the next frame (or, for a save, the wait until the write is done), over several rounds.</summary>
    private static (double mean, double worst, double after) Time(Action command, BenchGame game, Func<bool>? waitForWrite = null)
    {
        double total = 0, worst = 0, after = 0;
        // Runs eleven rounds for ten counted ones: round 0 is left out of the sums, which is why
        // the totals are divided by Rounds.
        for (int round = 0; round <= Rounds; round++)
        {
            long start = Stopwatch.GetTimestamp();
            command();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = Stopwatch.GetTimestamp();
            // Without a wait condition exactly one frame is timed. With one, frames are stepped
            // until it turns false, which is no frame at all if the write is already done.
            if (waitForWrite == null) game.Host.Step();
            else while (waitForWrite()) game.Host.Step();
            double next = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Ten frames outside both timings let the effects of this round pass before the next
            // one starts.
            game.Host.Step(10);
            // The first round warms the code paths up.
            if (round == 0) continue;
            total += ms;
            worst = Math.Max(worst, ms);
            after += next;
        }
        game.ThrowIfFailed();
        // The worst value covers the command alone; the time after it is given only as a mean.
        return (total / Rounds, worst, after / Rounds);
    }

    private static TextResource Stage()
    {
        // The last argument of each train repeats the parameter of the gate added just before it,
        // 1 for the first pair and 2 for the second. Keep the two equal when changing either.
        var stage = new BenchStage()
            .Add(OBJ_TYPE.START_POS, -1.45f, -2.13f)
            .Dominoes(Serpentine.Walk(300, new Vector3(-1.25f, 0f, -2.13f)))
            .Add(OBJ_TYPE.GOAL_OBJ, 1.2f, 2.2f)
            .Add(OBJ_TYPE.CrossingGate, 1.3f, 0.8f, parameters: 1)
            .Add(OBJ_TYPE.Train0, -0.6f, 1.1f, parameters: new TrainParameters(1.2f, 1.1f, 6f, 3, 1).Encode())
            .Add(OBJ_TYPE.CrossingGate, -1.3f, 2.1f, yaw: 180f, parameters: 2)
            .Add(OBJ_TYPE.Train0, 0.6f, 1.8f, yaw: 180f, parameters: new TrainParameters(-1.2f, 1.8f, 6f, 3, 2).Encode());
        // The props fill the stage up to 500 objects on a grid of 20 columns, cycling through
        // these six kinds. Prop 23 is in column 3 of row 1, at x -2.4 + 4.8 * 3 / 20 = -1.68 and z
        // -3.2 + 0.64 = -2.56.
        OBJ_TYPE[] props = [OBJ_TYPE.Tree1, OBJ_TYPE.Bush1, OBJ_TYPE.Grass1, OBJ_TYPE.Spring_Pebble1, OBJ_TYPE.FlowerBed, OBJ_TYPE.Maple0];
        // Wagons count towards the objects: two trains of three.
        for (int i = 0; stage.count + 6 < Objects; i++)
            stage.Add(props[i % props.Length], -2.4f + 4.8f * (i % 20) / 20f, -3.2f + 6.4f * (i / 20) / 10f);
        return stage.Text(FileName);
    }
}
