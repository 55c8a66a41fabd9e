using System.Numerics;
using Domino.Engine.Core;
using MaUtils;
using R3;

namespace Domino.Game;

/// <summary>Writes down each run as it is played: from the build of the stage, every drawing and undo at its tick, then how it ended.</summary>
/// <remarks>Lives on the stage loader's object. A replay that is playing is not recorded: the last run stays the player's own.</remarks>
public sealed class RunRecorder : Behaviour
{
    private static readonly WorldLocal<RunRecorder?> _instance = new();

    private readonly List<ReplayEvent> _events = new();
    private StageLoader _loader = null!;
    private long _buildFrame;
    private bool _recording;
    private StageIdentity? _stage;
    private TextResource? _stageText;
    private DOMINO_SKIN _skin;
    private double _stepOwed;

    public static RunRecorder? instance => _instance.Value;

    /// <summary>The last run that ended in a clear or a failure; null until one has.</summary>
    public ReplayFile? lastRun { get; private set; }

    /// <summary>Raised with each run as it ends.</summary>
    public readonly Subject<ReplayFile> onRunEnded = new();

    /// <summary>While true, builds and drawings are a replay's, not the player's.</summary>
    public bool paused { get; set; }

    protected override void Awake()
    {
        _instance.Value = this;
        _loader = sceneObject.GetComponent<StageLoader>()!;
    }

    protected override void Start()
    {
        sceneObject.DisposeOnDestroy(_loader.onBuilt.Subscribe(_ => begin()));
        sceneObject.DisposeOnDestroy(_loader.onDrawing.Subscribe(add));
        sceneObject.DisposeOnDestroy(_loader.onUndo.Subscribe(_ => add(null)));
        sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(onState));
    }

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }

    /// <summary>Ticks since the current build.</summary>
    public int framesSinceBuild => (int)(Time.frameCount - _buildFrame);

    private void begin()
    {
        if (paused) return;
        _events.Clear();
        _buildFrame = Time.frameCount;
        _stepOwed = GameWorld.Current.Clock.fixedStepOwed;
        _skin = DominoHelper.CURRENT_SKIN;
        var text = _loader.playingDaily && Daily.DailyStage.instance?.stage is { } daily
            ? daily.stage
            : StageAssetManagement.instance!.loadStageData(_loader.stageNumber);
        // Hashing the whole text was most of what a rebuild allocated: a retry of the same stage keeps the identity.
        if (_stage == null || _stage.index != _loader.stageNumber || !ReferenceEquals(text, _stageText))
            _stage = StageIdentity.Of(_loader.stageNumber, text);
        _stageText = text;
        _recording = true;
    }

    private void add(IReadOnlyList<Vector3>? points)
    {
        if (paused || !_recording) return;
        // Kinds are picked as each drawing is placed: the skin of the last drawing is the one a replay wears.
        if (points != null) _skin = DominoHelper.CURRENT_SKIN;
        _events.Add(new ReplayEvent(framesSinceBuild, points?.ToArray()));
    }

    private void onState(GameManager.GAMESTATE state)
    {
        if (paused || !_recording || !_loader.chainLaunched) return;
        if (state is not (GameManager.GAMESTATE.CLEARED or GameManager.GAMESTATE.FAILED)) return;
        _recording = false;
        lastRun = new ReplayFile(_stage!, _skin, _loader.buildSeed, _stepOwed, _events.ToList(), state, framesSinceBuild, PoseHash.Of(_loader));
        onRunEnded.OnNext(lastRun);
        ReplayStore.instance?.keep(lastRun, _stageText!);
    }
}
