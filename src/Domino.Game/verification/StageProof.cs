using System.Diagnostics;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using R3;

namespace Domino.Game;

/// <summary>Plays one stage headless with a solution, the way a player would: the drawings dragged through the real camera, the chain run by the real physics.</summary>
/// <remarks>Each proof plays in a <see cref="ProofWorld"/> of its own. Exceptions and logged errors during the proof fail it.</remarks>
public sealed class StageProof
{
    public const int ScreenWidth = ProofWorld.ScreenWidth, ScreenHeight = ProofWorld.ScreenHeight;
    public const float PixelsPerFrame = 12f;

    /// <summary>Game seconds between drawings, so the last drawing's dominoes have risen and block where they stand.</summary>
    public const float PauseBetweenDrawings = 1f;

    /// <summary>Game seconds a built stage may take to appear, and a finished drawing to launch the chain.</summary>
    public const float SetupSeconds = ProofWorld.SetupSeconds;

    /// <summary>Game seconds the chain may run before the proof gives up.</summary>
    public const float ChainSeconds = 120f;

    public static StageProofResult Play(TextResource stage, StageSolution solution)
    {
        var clock = Stopwatch.StartNew();
        using var world = new ProofWorld(stage);
        return new StageProof(stage, solution, world).Run() with { runSeconds = clock.Elapsed.TotalSeconds };
    }

    private readonly TextResource _stage;
    private readonly StageSolution _solution;
    private readonly HeadlessHost _host;
    private readonly List<string> _errors;
    private readonly ProofWorld _world;
    private int _objects;
    private readonly List<long> _fallFrames = new();
    private long _launchFrame;
    private Vector3 _lastFall;

    private StageProof(TextResource stage, StageSolution solution, ProofWorld world)
    {
        _stage = stage;
        _solution = solution;
        _world = world;
        _host = world.host;
        _errors = world.errors;
    }

    private StageProofResult Run()
    {
        if (!_world.WaitForStage())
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
        return new StageProofResult(_stage.name, _objects, _solution.drawings.Count, dominoes, outcome, seconds, Progress, fault, 0)
        {
            fallFrames = fallFrames,
            run = RunRecorder.instance?.lastRun,
        };
    }
}
