using System.Diagnostics;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using R3;

namespace Domino.Game;

/// <summary>Plays one stage headless with a solution, the way a player would: the drawings dragged through the real camera, the chain run by the real physics.</summary>
/// <remarks>
/// Each proof builds a world of its own on the calling thread, keeps its preferences in a temporary folder,
/// and leaves the thread's log switch and sink as it found them, so proofs may run side by side on several threads.
/// Exceptions and logged errors during the proof fail it. The physics steps on the proof's own thread: the
/// simulation's worker pool is one per process, and these small dioramas step faster without it anyway.
/// </remarks>
public sealed class StageProof
{
    /// <summary>The portrait screen of the reference phone the stages are drawn on.</summary>
    public const int ScreenWidth = 720, ScreenHeight = 1280;
    public const float PixelsPerFrame = 12f;

    /// <summary>Game seconds between drawings, so the last drawing's dominoes have risen and block where they stand.</summary>
    public const float PauseBetweenDrawings = 1f;

    /// <summary>Game seconds a built stage may take to appear, and a finished drawing to launch the chain.</summary>
    public const float SetupSeconds = 5f;

    /// <summary>Game seconds the chain may run before the proof gives up.</summary>
    public const float ChainSeconds = 120f;

    public static StageProofResult Play(TextResource stage, StageSolution solution)
    {
        var clock = Stopwatch.StartNew();
        bool logEnabled = Log.Enabled;
        var logSink = Log.Sink;
        var dataDir = Directory.CreateTempSubdirectory("domino-proof-");
        try
        {
            return new StageProof(stage, solution, dataDir.FullName).Run() with { runSeconds = clock.Elapsed.TotalSeconds };
        }
        finally
        {
            Log.Enabled = logEnabled;
            Log.Sink = logSink;
            try { dataDir.Delete(true); } catch (IOException) { }
        }
    }

    private readonly TextResource _stage;
    private readonly StageSolution _solution;
    private readonly HeadlessHost _host = new(ScreenWidth, ScreenHeight);
    private readonly List<string> _errors = new();
    private int _objects;
    private readonly List<long> _fallFrames = new();
    private long _launchFrame;
    private Vector3 _lastFall;

    private StageProof(TextResource stage, StageSolution solution, string dataDir)
    {
        _stage = stage;
        _solution = solution;
        _host.World.Physics.multithreaded = false;
        _host.World.UnhandledException += (e, where) => _errors.Add($"{where}: {e.Message}");
        // The log stays on into this sink, so an error the game logs while playing fails the proof.
        Log.Sink = (level, line) => { if (level == LogLevel.Error) _errors.Add(line); };
        DominoGame.Install(_host.World, new GameOptions { DataDir = dataDir, Stages = [stage], Log = true });
    }

    private StageProofResult Run()
    {
        if (!_host.RunUntil(() => GameManager.state == GameManager.GAMESTATE.TITLE && StageLoader.instance?.stageNumber >= 0, SetupSeconds))
            return Result(GameManager.state, null, $"Stage '{_stage.name}' was never built");
        var loader = StageLoader.instance!;
        _objects = loader.stageData.data.Length;
        if (SolutionCheck.FirstFault(_solution) is { } fault) return Result(GameManager.state, null, fault);
        using var falls = loader.onFall.Subscribe(p =>
        {
            _fallFrames.Add(_host.World.Clock.frameCount);
            _lastFall = p;
        });

        GameManager.setGameState(GameManager.GAMESTATE.PLAY);
        for (int i = 0; i < _solution.drawings.Count; i++)
        {
            if (i > 0) _host.RunSeconds(PauseBetweenDrawings);
            ScreenDrag.Drag(_host, _solution.drawings[i], PixelsPerFrame);
        }
        if (!_host.RunUntil(() => loader.chainLaunched || GameManager.state != GameManager.GAMESTATE.PLAY, SetupSeconds))
            return Result(GameManager.state, null, $"Stage '{_stage.name}': the chain was never set off, {DragPointsRecorder.CURRENT_DRAG_COUNT} of {DragPointsRecorder.MAX_DRAG_COUNT} drawings left");
        double launched = _host.World.Clock.time;
        _launchFrame = _host.World.Clock.frameCount;
        _host.RunUntil(() => GameManager.state != GameManager.GAMESTATE.PLAY, ChainSeconds);
        var outcome = GameManager.state;
        float? seconds = outcome == GameManager.GAMESTATE.CLEARED ? (float)(_host.World.Clock.time - launched) : null;
        return Result(outcome, seconds, outcome == GameManager.GAMESTATE.PLAY ? $"Stage '{_stage.name}': still playing after {ChainSeconds} s" : null);
    }

    /// <summary>Where the chain got to, in words.</summary>
    private string Progress => _fallFrames.Count == 0 ? "no domino fell" : $"{_fallFrames.Count} fell, the last at ({_lastFall.X:F2}, {_lastFall.Z:F2})";

    private StageProofResult Result(GameManager.GAMESTATE outcome, float? seconds, string? fault)
    {
        if (fault == null && _errors.Count > 0) fault = $"Stage '{_stage.name}' failed in play: {string.Join("; ", _errors.Distinct())}";
        int dominoes = StageLoader.instance?.drawnDominoes ?? 0;
        var fallFrames = _fallFrames.Select(f => (int)(f - _launchFrame)).ToArray();
        return new StageProofResult(_stage.name, _objects, _solution.drawings.Count, dominoes, outcome, seconds, Progress, fault, 0) { fallFrames = fallFrames };
    }
}
