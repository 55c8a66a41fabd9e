using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>What stages are built from: the stage texts, one prototype and one pool per object kind, and the preload buffer.</summary>
public sealed class StageAssetManagement : ScriptableAsset
{
    public const string ResourceName = "StageMgr";

    private static readonly WorldLocal<StageAssetManagement?> _instance = new();

    private readonly ObjectPrototype[] _props;
    private readonly TextResource[] _stages;
    private readonly Dictionary<OBJ_TYPE, ObjectPoolBase> _poolDict = new();
    private readonly PreloadData _preloadBuffer = new();
    private readonly Dictionary<int, string> _broken = new();
    private int _propsCount;

    public StageAssetManagement(ObjectPrototype[] props, TextResource[] stages)
    {
        if (stages.Length == 0) throw new ArgumentException("at least one stage text is required", nameof(stages));
        _props = props;
        _stages = stages;
    }

    public static StageAssetManagement? instance
    {
        get
        {
            if (_instance.Value == null) _instance.Value = Resources.Load<StageAssetManagement>(ResourceName);
            return _instance.Value;
        }
    }

    public int maxStage => _stages.Length;
    public int poolCount => _poolDict.Count;
    public IReadOnlyDictionary<OBJ_TYPE, ObjectPoolBase> pools => _poolDict;

    public void initialize()
    {
        _propsCount = Enum.GetValues<OBJ_TYPE>().Length;
        _preloadBuffer.reset();
        // Pools made while the splash held are kept, with what they hold.
        if (_poolDict.Count < _propsCount)
        {
            _poolDict.Clear();
            loadObjects();
        }
        checkLoadCompleted();
    }

    public void loadObjects()
    {
        foreach (var prototype in _props)
        {
            if (_poolDict.ContainsKey(prototype.type))
            {
                Log.Error($"A second prototype of {prototype.type}: pool building stops here");
                return;
            }
            _poolDict.Add(prototype.type, new ObjectPoolBase(prototype.type, prototype));
        }
    }

    public void checkLoadCompleted()
    {
        if (_poolDict.Count < _propsCount) return;
        StageLoader.instance?.preloadStage(GameManager.currentStage);
        GameManager.setGameState(GameManager.GAMESTATE.TITLE);
        StartupMarks.title();
    }

    /// <summary>Makes the pools and the pieces the stage places ahead of time, so its first build copies nothing: work for the splash while it holds.</summary>
    public void warmUp(int stageNumber)
    {
        if (_poolDict.Count == 0) loadObjects();
        var text = loadStageData(stageNumber);
        var stage = new StageSaver();
        if (!StageText.TryRead(text.name, text.text, stage, out _, playable: true)) return;
        foreach (var kind in stage.data.GroupBy(record => record.type))
            if (_poolDict.TryGetValue(kind.Key, out var pool)) pool.Prewarm(kind.Count());
    }

    public TextResource loadStageData(int stageNumber) => _stages[Wrap(stageNumber)];

    public void preloadStage(int stageNumber)
    {
        if (_preloadBuffer.stageNum == stageNumber)
        {
            // Every start asks twice (the pools, then the scene controller): a step of loading, not a fault.
            Log.Info("its already loaded, why load again?");
            return;
        }
        _preloadBuffer.reset();
        if (isBroken(stageNumber)) return;
        var text = loadStageData(stageNumber);
        if (!StageText.TryRead(text.name, text.text, _preloadBuffer.stageData, out var fault, playable: true))
        {
            Log.Error(fault!);
            _broken[Wrap(stageNumber)] = fault!;
            return;
        }
        _preloadBuffer.stageNum = stageNumber;
    }

    /// <summary>True once a preload found that stage's text unreadable; the loader then moves on to another stage.</summary>
    public bool isBroken(int stageNumber) => _broken.ContainsKey(Wrap(stageNumber));

    /// <summary>Why a preload refused that stage's text; null unless it did.</summary>
    public string? refusal(int stageNumber) => _broken.GetValueOrDefault(Wrap(stageNumber));

    public StageSaver? getPreloadedStage(int stageNumber)
    {
        if (_preloadBuffer.stageNum == stageNumber)
        {
            Log.Info("loaded buffer from text resource: " + stageNumber);
            return _preloadBuffer.stageData;
        }
        // The first request for every new stage lands here; the caller retries.
        Log.Info("There is no preloaded stage or is not loaded yet, attempting to load now");
        preloadStage(stageNumber);
        return null;
    }

    public ObjectBase? getProp(OBJ_TYPE type)
    {
        if (_poolDict.TryGetValue(type, out var pool)) return pool.Rent();
        Log.Error($"No pool for {type}");
        return null;
    }

    public void returnProp(ObjectBase prop)
    {
        if (_poolDict.TryGetValue(prop.type, out var pool)) pool.Return(prop);
        else Log.Error($"No pool for {prop.type} to take back {prop.name}");
    }

    private int Wrap(int stageNumber)
    {
        int index = stageNumber % _stages.Length;
        return index < 0 ? index + _stages.Length : index;
    }
}
