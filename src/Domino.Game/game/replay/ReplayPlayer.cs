using System.Collections;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using MaUtils;
using R3;

namespace Domino.Game;

/// <summary>Plays a recorded run again: the stage rebuilt with the run's seed and skin, each drawing and undo handed over at its tick, on a locked frame.</summary>
/// <remarks>
/// Drawings are handed over at the start of a tick's input, where a player's finger would lift, and every tick
/// lasts one 60th of a second of game time whatever the machine's frame rate, so the replay is the same wherever
/// it plays. The game's state does not move: a clear or failure of the replayed build ends the replay instead,
/// until the stage is next built for play.
/// </remarks>
public sealed class ReplayPlayer : Behaviour
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Real seconds the end of a replay stays on screen before it hands back.</summary>
    public const float LingerSeconds = 2f;

    /// <summary>Ticks shown at the normal pace before the first drawing; the wait before them is skipped through.</summary>
    public const int LeadInFrames = 30;

    private static readonly WorldLocal<ReplayPlayer?> _current = new();

    private ReplayFile? _replay;
    private Action<ReplayResult>? _done;
    private long _buildFrame = -1;
    private int _next;
    private bool _building, _ownsBuild;
    private float _linger;
    private DOMINO_SKIN _skinBefore;
    private float _frameLockBefore;

    /// <summary>The world's player; null before the game scene is built.</summary>
    public static ReplayPlayer? current => _current.Value;

    public bool isPlaying => _replay != null;

    /// <summary>True once the replay has built its stage: from then on the stage's chain is the replay's.</summary>
    public bool built => _replay != null && _buildFrame >= 0;

    /// <summary>How the replay ended; null while it plays.</summary>
    public ReplayResult? result { get; private set; }

    /// <summary>True while the replay waits for its first drawing: nothing happens that is worth watching.</summary>
    public bool beforeFirstDrawing => _replay != null && _next == 0 && framesSinceBuild < firstFrame - LeadInFrames;

    private int firstFrame => _replay!.events.Count > 0 ? _replay.events[0].frame : 0;
    private int framesSinceBuild => _buildFrame < 0 ? 0 : (int)(Time.frameCount - _buildFrame);

    protected override void Awake() => _current.Value = this;

    protected override void Start()
    {
        var loader = StageLoader.instance!;
        sceneObject.DisposeOnDestroy(loader.onBuilt.Subscribe(_ => _ownsBuild = _building));
    }

    protected override void OnDestroy()
    {
        stop();
        if (_current.Value == this) _current.Value = null;
    }

    /// <summary>A clear or failure set while a replayed build stands belongs to the replay: true when it took it.</summary>
    public static bool takeOutcome(GameManager.GAMESTATE state)
    {
        var player = _current.Value;
        if (player == null || !player._ownsBuild) return false;
        if (player.isPlaying && player.result == null)
        {
            player.result = new ReplayResult(state, player.framesSinceBuild, PoseHash.Of(StageLoader.instance!));
            player._linger = LingerSeconds;
        }
        return true;
    }

    /// <summary>Starts the replay at the next tick; <paramref name="done"/> hears how it ended once its end has been on screen a moment.</summary>
    public void play(ReplayFile replay, Action<ReplayResult>? done = null)
    {
        stop();
        _replay = replay;
        _done = done;
        _buildFrame = -1;
        _next = 0;
        result = null;
        if (RunRecorder.instance is { } recorder) recorder.paused = true;
        _skinBefore = DominoHelper.CURRENT_SKIN;
        DominoHelper.CURRENT_SKIN = replay.skin;
        var clock = GameWorld.Current.Clock;
        _frameLockBefore = clock.frameLock;
        clock.frameLock = FrameSeconds;
        sceneObject.GetComponentInChildren<DragController>(true)?.removeCallbacks();
        GameWorld.Current.Input.frameStarting += onFrameStarting;
        _building = true;
        StartRoutine(build(replay));
    }

    /// <summary>Builds in the next tick's routines, where the game's own first build of a stage happens.</summary>
    private IEnumerator build(ReplayFile replay)
    {
        yield return null;
        var loader = StageLoader.instance;
        if (_replay != replay || loader == null) yield break;
        loader.seedNextBuild(replay.seed);
        _buildFrame = Time.frameCount;
        loader.instantiateLoadedStage();
        GameWorld.Current.Clock.fixedStepOwed = replay.stepOwed;
        _building = false;
        Camera.main?.sceneObject.GetComponent<SirMovesALot>()?.resetToDefault();
        orbit(true);
    }

    /// <summary>Plays the replay in place of a screen: the screen goes at once and comes back, in the state of the game then, when the replay has ended.</summary>
    public void playOver(CanvasRoot screen, ReplayFile replay, Action<ReplayResult>? done = null)
    {
        screen.sceneObject.SetActive(false);
        play(replay, result =>
        {
            screen.onStageChange(GameManager.state);
            if (GameManager.state is GameManager.GAMESTATE.TITLE or GameManager.GAMESTATE.PLAY) sceneObject.GetComponentInChildren<DragController>(true)?.addCallbacks();
            done?.Invoke(result);
        });
    }

    /// <summary>Ends the replay where it is; the stage stays as the replay left it.</summary>
    public void stop()
    {
        if (_replay == null) return;
        _replay = null;
        _building = false;
        GameWorld.Current.Input.frameStarting -= onFrameStarting;
        DominoHelper.CURRENT_SKIN = _skinBefore;
        GameWorld.Current.Clock.frameLock = _frameLockBefore;
        if (RunRecorder.instance is { } recorder) recorder.paused = false;
        if (StageLoader.instance is { } loader)
        {
            loader.cancelLaunch();
            loader.sceneObject.GetComponent<WinningCondition>()?.reset();
        }
        orbit(false);
    }

    protected override void Update()
    {
        if (result == null || _replay == null) return;
        _linger -= Time.unscaledDeltaTime;
        if (_linger > 0f) return;
        var ended = result;
        var done = _done;
        stop();
        done?.Invoke(ended);
    }

    private void onFrameStarting()
    {
        var loader = StageLoader.instance;
        if (_replay == null || loader == null) return;
        if (_buildFrame < 0) return;
        var recorder = sceneObject.GetComponentInChildren<DragPointsRecorder>(true);
        var controller = sceneObject.GetComponentInChildren<DragController>(true);
        while (_next < _replay.events.Count && _replay.events[_next].frame <= framesSinceBuild)
        {
            var e = _replay.events[_next++];
            if (e.points == null) controller?.undoLastDrag();
            else recorder?.handOver([.. e.points]);
        }
        // Undo connects the fingers again in the title: not while the replay plays.
        controller?.removeCallbacks();
    }

    private static void orbit(bool on)
    {
        var camera = Camera.main?.sceneObject;
        if (camera == null) return;
        var orbit = camera.GetComponent<ReplayOrbit>();
        if (on) (orbit ?? camera.AddComponent<ReplayOrbit>()).enabled = true;
        else if (orbit != null) orbit.enabled = false;
    }
}
