using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Raylib;
using Domino.Game;

namespace Domino.Bench;

/// <summary>The replay of the largest shipped stage's reference run in the game's window at 720x1280, fast-forward off and on:
/// frames a second while its chain runs, frames uncapped, from the host's own frame timings.</summary>
public static class ReplayWindowBench
{
    public static void Run()
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.WriteLine("replaywindow: no display (run under xvfb-run)");
            return;
        }
        var stages = StageTexts.All;
        var proofs = stages.AsParallel().AsOrdered().Select(StageVerifier.Verify).ToArray();
        int largest = Enumerable.Range(0, proofs.Length).MaxBy(i => proofs[i].objects + proofs[i].dominoes);
        var run = proofs[largest].run!;
        Console.WriteLine($"replaywindow: {proofs[largest].stage} ({proofs[largest].objects} objects, {proofs[largest].dominoes} dominoes) replayed in the window, 720x1280, frames uncapped");
        Console.WriteLine($"  load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} cores");
        foreach (bool fast in new[] { false, true, false, true })
        {
            var recorder = Measure(stages[largest], run, fast);
            var f = recorder.frame;
            Console.WriteLine($"  fast-forward {(fast ? "on " : "off")}: {recorder.frames} frames while the chain ran, median {f.median / 1000:F2} ms ({1e6 / f.median:F0} fps, p90 {f.Quantile(0.9) / 1000:F2} ms)");
        }
    }

    private static FrameRecorder Measure(TextResource stage, ReplayFile run, bool fast)
    {
        string dataDir = Directory.CreateTempSubdirectory("domino-replay-window-bench-").FullName;
        FrameRecorder? recorder = null;
        try
        {
            var options = new DesktopHostOptions { Title = "Domino replay bench", Frames = 2400 };
            new DesktopHost(new GameWorld(), options).Run(w =>
            {
                DominoGame.Install(w, new GameOptions { DataDir = dataDir, Stages = [stage], Stage = 0, Replay = run, NoAds = true });
                var obj = new SceneObject("Frame Recorder");
                SceneObject.DontDestroyOnLoad(obj);
                recorder = obj.AddComponent<FrameRecorder>();
                recorder.fast = fast;
            });
        }
        finally
        {
            try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
        return recorder!;
    }

    /// <summary>Holds F when asked, and reads the host's timings of each frame in which the replay's chain ran.</summary>
    private sealed class FrameRecorder : Behaviour
    {
        public readonly StepTimes frame = new();
        public bool fast;
        public int frames;
        private long _lastFrame = -1;

        protected override void Update()
        {
            Time.targetFrameRate = 0;
            if (fast) GameWorld.Current.Input.ReportKey(KeyCode.F);
            // One reading a shown frame, however many ticks it ran.
            if (!FastForward.chainRunning || Time.frameCount - _lastFrame < GameWorld.Current.Clock.ticksPerFrame) return;
            _lastFrame = Time.frameCount;
            frame.AddMicroseconds(GameWorld.Current.Timings.frameMs * 1000);
            frames++;
        }
    }
}
