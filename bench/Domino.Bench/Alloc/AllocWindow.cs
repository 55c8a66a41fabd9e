/*
 * Measures allocations per frame in the real desktop window, for the idle title and then for a
 * running chain. Run installs the game in a DesktopHost and adds a WindowRecorder, whose Update
 * turns running allocation counters into differences between frames. Count sorts those by phase
 * and drives the game itself: it launches the chain, rebuilds the stage after each run and stops
 * the host after the measured one. Only when the host returns does Run yield the two results.
 */
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Game;

namespace Domino.Bench;

/// <summary>Bytes per frame of the real window: the title over a built stage, then the chain running, read from the host's own frame timings.</summary>
public static class AllocWindow
{
    /// <summary>
    /// An iterator: the window opens when the caller enumerates the result, not at the call.
    /// Without a display it yields nothing, so the caller gets no window rows to judge.
    /// </summary>
    public static IEnumerable<FrameBytes> Run(int warmupFrames, int measuredFrames)
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.WriteLine("  window: no display (run under xvfb-run)");
            yield break;
        }
        var title = new WindowBytes("window: title, idle");
        var chain = new WindowBytes("window: running chain, to the goal");
        string dataDir = Directory.CreateTempSubdirectory("domino-alloc-bench-").FullName;
        try
        {
            // The last term allows 3000 frames for each of four chain runs, three for warm-up and
            // one measured. With 2400 and 1200 frames passed in, that makes 15600; the recorder
            // normally stops the host itself.
            var options = new DesktopHostOptions { Title = "Domino alloc bench", Frames = warmupFrames + measuredFrames + 4 * 3000 };
            var host = new DesktopHost(new GameWorld(), options);
            host.Run(w =>
            {
                DominoGame.Install(w, new GameOptions { DataDir = dataDir, Stages = [ChainBench.Stage()] });
                var obj = new SceneObject("Alloc Recorder");
                SceneObject.DontDestroyOnLoad(obj);
                var recorder = obj.AddComponent<WindowRecorder>();
                recorder.title = title;
                recorder.chain = chain;
                recorder.warmup = warmupFrames;
                recorder.measured = measuredFrames;
                recorder.host = host;
            });
        }
        finally
        {
            try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
        yield return title.result;
        yield return chain.result;
    }

    public sealed class WindowBytes(string name)
    {
        public readonly FrameBytes result = new(name);
    }

    /// <summary>Counts each frame from update to update (its drawing included): the title's, then the chain's last run after the warm-up runs.</summary>
    private sealed class WindowRecorder : Behaviour
    {
        public WindowBytes title = null!, chain = null!;
        public int warmup, measured;
        public DesktopHost host = null!;
        private int _frames, _runs;
        private bool _running;
        private long _main, _solver, _all;

        protected override void Update()
        {
            Time.targetFrameRate = 0;
            long main = GC.GetAllocatedBytesForCurrentThread(), solver = GameWorld.Current.Physics.solverBytes, all = GC.GetTotalAllocatedBytes(true);
            // Bytes on other threads are what is left of the process total: if it grew by 1500 and
            // this thread by 1200, the workers get 300. The first difference spans everything
            // since start-up and falls among the warm-up frames.
            long mainBytes = main - _main, solverBytes = solver - _solver, workerBytes = all - _all - mainBytes;
            var loader = StageLoader.instance;
            if (loader != null && loader.stageNumber >= 0 && GameManager.state != GameManager.GAMESTATE.LOADING) Count(loader, mainBytes, solverBytes, workerBytes);
            // Read again after Count, so that launching or rebuilding a stage there is not charged
            // to the next frame.
            _main = GC.GetAllocatedBytesForCurrentThread();
            _solver = solver;
            _all = GC.GetTotalAllocatedBytes(true);
        }

        private void Count(StageLoader loader, long mainBytes, long solverBytes, long workerBytes)
        {
            // Only frames with a built stage reach this counter. With 2400 and 1200, frames 2401
            // to 3600 measure the title and later ones run the chain.
            _frames++;
            if (_frames <= warmup) return;
            if (_frames <= warmup + measured)
            {
                title.result.Add(mainBytes, solverBytes, workerBytes);
                return;
            }
            if (_running && GameManager.state == GameManager.GAMESTATE.PLAY)
            {
                // _runs goes up at launch, so it is 4 during the measured run.
                if (_runs > AllocBench.ChainWarmupRuns && AllocBench.ChainRunning()) chain.result.Add(mainBytes, solverBytes, workerBytes);
                return;
            }
            if (_running)
            {
                // The play state has ended: the stage is rebuilt now, and a later counted frame
                // launches the next run.
                _running = false;
                GameManager.setGameState(GameManager.GAMESTATE.TITLE);
                loader.instantiateLoadedStage();
                if (_runs > AllocBench.ChainWarmupRuns) host.Stop();
                return;
            }
            _running = true;
            _runs++;
            GameManager.setGameState(GameManager.GAMESTATE.PLAY);
            loader.launchPlacedChain();
        }
    }
}
