using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Offers the stage's reference drawing as a ghost on the floor once a stage has failed three times:
/// free once per stage each run, then for a rewarded advert.</summary>
public sealed class HintOffer : Behaviour
{
    public const int FailuresBeforeHint = 3;

    private static readonly WorldLocal<HintOffer?> _instance = new();

    // Kept for the whole run, across scene loads: failures and spent free hints per stage index.
    private static readonly WorldLocal<Dictionary<int, int>> _failuresByStage = new(() => new());
    private static readonly WorldLocal<HashSet<int>> _freeUsedByStage = new(() => new());

    private static Dictionary<int, int> _failures => _failuresByStage.Value;
    private static HashSet<int> _freeUsed => _freeUsedByStage.Value;

    public GhostPath? _ghost;

    public static HintOffer? instance
    {
        get => _instance.Value;
        private set => _instance.Value = value;
    }

    /// <summary>True when the current stage has failed often enough and has a reference drawing to show.</summary>
    public bool available => failures >= FailuresBeforeHint && solution != null;

    /// <summary>True while the current stage's free hint of this run is still unused.</summary>
    public bool free => !_freeUsed.Contains(stage);

    public int failures => _failures.GetValueOrDefault(stage);

    private static int stage => StageLoader.instance?.stageNumber ?? -1;

    /// <summary>The reference drawing of the current stage when it is a shipped one; a stage file of another's making has none.</summary>
    private StageSolution? solution
    {
        get
        {
            if (StageLoader.instance is not { stageNumber: >= 0 } loader || StageAssetManagement.instance is not { } assets) return null;
            var text = assets.loadStageData(loader.stageNumber);
            if (!ReferenceEquals(text, _solutionOf))
            {
                _solutionOf = text;
                _solution = StageTexts.IsShipped(text) ? StageSolutions.Find(text.name) : null;
            }
            return _solution;
        }
    }

    private TextResource? _solutionOf;
    private StageSolution? _solution;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(state =>
    {
        if (state == GameManager.GAMESTATE.FAILED) _failures[stage] = failures + 1;
    }));

    /// <summary>Shows the ghost at once while the free hint is left; otherwise starts the viewer's rewarded advert, whose reward shows it.</summary>
    public void request(RewardedAdViewer? viewer)
    {
        if (!available) return;
        if (free)
        {
            _freeUsed.Add(stage);
            showGhost();
            return;
        }
        if (viewer == null) return;
        viewer.watchRewarded();
    }

    /// <summary>Lays the current stage's reference drawing on the floor.</summary>
    public void showGhost()
    {
        if (solution is { } found) _ghost?.show(found);
    }
}
