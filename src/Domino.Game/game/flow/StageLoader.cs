using System.Collections;
using System.Numerics;
using Domino.Engine.Core;
using MaUtils;
using R3;

namespace Domino.Game;

/// <summary>Turns stage records into the diorama from pooled objects, links trains to gates, and rebuilds on demand.</summary>
public sealed partial class StageLoader : Behaviour
{
    private static readonly WorldLocal<StageLoader?> _instance = new();

    private readonly TrainLinker _trainLinker = new();
    private StagePlacement _stagePlacement = null!;
    private WinningCondition? _winningCondition;
    private ChangeMaterialTint? _cmt;
    private BGMToggler? _bgmToggler;
    private StageSaver _stageData = new();
    private int _stageNumber = -1;
    private readonly Random _seeds = new();
    // One generator seeded again at each build, so a rebuild makes no garbage.
    private readonly ReseedableRandom _picks = new(0);
    private int? _nextSeed;

    /// <summary>Authored per stage index: the overlay that teaches that stage, if any.</summary>
    public SceneObject?[] _tutorials = Array.Empty<SceneObject?>();

    public static StageLoader? instance
    {
        get => _instance.Value;
        private set => _instance.Value = value;
    }

    /// <summary>Null while a stage can be played; once every stage text was refused, the line that says why, and loading stops.</summary>
    public readonly ReactiveProperty<string?> noStage = new(null);

    public Subject<Vector3> onFall => _stagePlacement.onFall;

    /// <summary>Raised once a build of the stage is complete.</summary>
    public readonly Subject<Unit> onBuilt = new();

    /// <summary>Raised with each drawing's points as it is handed over, before its dominoes are placed.</summary>
    public readonly Subject<IReadOnlyList<Vector3>> onDrawing = new();

    /// <summary>Raised when undo took a drawing's dominoes back.</summary>
    public readonly Subject<Unit> onUndo = new();

    /// <summary>The seed of this build's random picks (domino kinds, toppling props), so a replay can pick the same.</summary>
    public int buildSeed { get; private set; }

    /// <summary>The next build uses this seed instead of a fresh one.</summary>
    public void seedNextBuild(int seed) => _nextSeed = seed;
    public int stageNumber => _stageNumber;
    public StageSaver stageData => _stageData;
    public StagePlacement placement => _stagePlacement;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            SceneObject.Destroy(sceneObject);
            return;
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(sceneObject);
        _stagePlacement = sceneObject.GetComponent<StagePlacement>() ?? sceneObject.AddComponent<StagePlacement>();
        _cmt = sceneObject.GetComponent<ChangeMaterialTint>();
        _bgmToggler = sceneObject.GetComponent<BGMToggler>();
        _winningCondition = sceneObject.GetComponent<WinningCondition>();
        GameWorld.Current.Scenes.sceneUnloading += onSceneUnloading;
        StageAssetManagement.instance!.initialize();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        GameWorld.Current.Scenes.sceneUnloading -= onSceneUnloading;
    }

    /// <summary>Nothing of the stage outlives its scene: no launch fires and no countdown fails the next one.</summary>
    private void onSceneUnloading(Scene scene)
    {
        cancelLaunch();
        _winningCondition?.reset();
        cleanUp();
        _stagePlacement.sinking.finishAll();
    }

    public void preloadStage(int stageNumber)
    {
        Log.Info("preloading stage: " + stageNumber);
        StageAssetManagement.instance!.preloadStage(stageNumber);
    }

    /// <summary>Asks for the current stage every second frame until it is built, or until no stage can be read.</summary>
    public IEnumerator tryLoadCurrentStage()
    {
        while (!loadStage(GameManager.currentStage, true) && noStage.Value == null)
        {
            yield return null;
            yield return null;
        }
    }

    public bool loadStage(int stageNumber, bool loadInstantly)
    {
        if (stageNumber < 0) stageNumber = GameManager.currentStage;
        if (stageNumber == _stageNumber)
        {
            Log.Info("restart same stage: " + stageNumber);
            instantiateLoadedStage();
            return true;
        }
        var assets = StageAssetManagement.instance!;
        var record = assets.getPreloadedStage(stageNumber);
        if (record == null && assets.isBroken(stageNumber))
        {
            int readable = StageFallback.nextReadableStage(assets, stageNumber);
            if (readable < 0)
            {
                giveUp(StageFallback.nothingReadable(assets, stageNumber));
                return false;
            }
            if (stageNumber == GameManager.currentStage) GameManager.currentStage = readable;
            return loadStage(readable, loadInstantly);
        }
        if (record == null)
        {
            Log.Info(string.Format("Failed to retrieve preloaded data: {0}", stageNumber));
            return false;
        }
        Log.Info("instantiating preloaded stage: " + stageNumber);
        _stageData.Clone(record);
        _stageNumber = stageNumber;
        if (loadInstantly) instantiateLoadedStage();
        return true;
    }

    public void instantiateLoadedStage()
    {
        if (_stageNumber < 0)
        {
            Log.Warning("nothing loaded yet");
            return;
        }
        buildSeed = _nextSeed ?? _seeds.Next();
        _nextSeed = null;
        _picks.Reseed(buildSeed);
        DominoHelper.random = _picks;
        _stagePlacement.cleanUpPlacementList();
        _trainLinker.Clear();
        EndObj.endObjCount = 0;
        var assets = StageAssetManagement.instance!;
        foreach (var record in _stageData.data) place(assets, record);
        _cmt?.setTint(_stageData.backgroundColor);
        _bgmToggler?.changeBgm(_stageData.environment);
        int drawings = Math.Max(_stageData.dragCount, 1);
        DragPointsRecorder.CURRENT_DRAG_COUNT = drawings;
        DragPointsRecorder.MAX_DRAG_COUNT = drawings;
        for (int i = 0; i < _tutorials.Length; i++) _tutorials[i]?.SetActive(i == _stageNumber);
        cancelLaunch();
        chainLaunched = false;
        onBuilt.OnNext(Unit.Default);
    }

    public void cleanUp() => _stagePlacement.cleanUpPlacementList();

    /// <summary>Each refused text was logged as it was read; the summary goes to whoever shows it.</summary>
    private void giveUp(string why) => noStage.Value ??= why;

    public void addObject(ObjectBase go) => _stagePlacement.tryAddToPlacement(go);

    public void matchLinker(int id, Train train) => _trainLinker.match(id, train);

    public void matchLinker(int id, CrossingGate gate) => _trainLinker.match(id, gate);

    private void place(StageAssetManagement assets, StageObjectData record)
    {
        var obj = assets.getProp(record.type);
        if (obj == null) return;
        obj.transform.SetPositionAndRotation(record.position.ToVector3(), record.rotation.ToRotation());
        if (obj is CrossingGate gate)
        {
            gate.gateID = record.GateKey();
            matchLinker(gate.gateID, gate);
        }
        else if (obj is Train train)
        {
            setUpTrain(assets, train, record);
        }
        obj.transform.SetParent(transform);
        obj.initialize();
        if (obj is Domino domino) domino.lateCollider();
        _stagePlacement.tryAddToPlacement(obj);
    }

    private void setUpTrain(StageAssetManagement assets, Train train, StageObjectData record)
    {
        var p = record.Train();
        train.destination = p.Destination(train.transform.position.Y);
        train.duration = p.duration;
        train.numberOfTails = p.numberOfTails;
        // The reader refused any stage whose wagon count lies outside its limits.
        for (int i = 0; i < p.numberOfTails; i++)
        {
            var wagon = assets.getProp(OBJ_TYPE.Train1);
            if (wagon == null) break;
            TrainWagons.couple(train, wagon, i);
            _stagePlacement.tryAddToPlacement(wagon);
        }
        train.gateID = p.gateID;
        matchLinker(train.gateID, train);
    }
}
