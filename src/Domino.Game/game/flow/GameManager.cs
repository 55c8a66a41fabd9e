using Domino.Engine.Core;
using Domino.Engine.Storage;
using R3;

namespace Domino.Game;

/// <summary>Owns the one game state everything follows, and the player's saved stage index.</summary>
public sealed class GameManager : ScriptableAsset
{
    public const string ResourceName = "GameMgr";
    public const string StageKey = "SirTriesALot";
    public const string StageCountKey = "NeedForUpdate";

    public enum GAMESTATE
    {
        LOADING = 0,
        TITLE = 1,
        PLAY = 2,
        CLEARED = 3,
        FAILED = 4,
        SETTINGS = 5,
        BALL = 6,
        RETRY = 7,
        STAGES = 8,
    }

    private static readonly WorldLocal<GameManager?> _instance = new();

    /// <summary>Every tenth stage cleared hands its index here; the skin catalogue listens.</summary>
    private static readonly WorldLocal<Action<int>?> _skinProgress = new();

    public readonly ReactiveProperty<GAMESTATE> gameState = new(GAMESTATE.LOADING);
    private int _currentStage;

    public static GameManager? instance
    {
        get
        {
            if (_instance.Value == null) Resources.Load<GameManager>(ResourceName);
            return _instance.Value;
        }
    }

    public static int maxStage => StageAssetManagement.instance!.maxStage;

    public static int currentStage
    {
        get => instance!._currentStage % maxStage;
        set => instance!._currentStage = value;
    }

    /// <summary>Counted in 64 bits: the largest index must wrap to a stage, not overflow to a negative one.</summary>
    public static int nextStage => (int)(((long)instance!._currentStage + 1) % maxStage);

    public static GAMESTATE state
    {
        get => instance!.gameState.Value;
        set => instance!.gameState.Value = value;
    }

    public static void setGameState(GAMESTATE newState)
    {
        // A replayed run ends the replay, not the player's stage.
        if (newState is GAMESTATE.CLEARED or GAMESTATE.FAILED && ReplayPlayer.takeOutcome(newState)) return;
        state = newState;
    }

    /// <summary>Called at once with the current state, then on every change, until the handle is disposed.</summary>
    public static IDisposable onGameStateChange(Action<GAMESTATE> listener) => instance!.gameState.Subscribe(listener);

    /// <summary>Where <see cref="unlockStageSkin"/> reports; set by the skin catalogue.</summary>
    public static Action<int>? skinProgress
    {
        get => _skinProgress.Value;
        set => _skinProgress.Value = value;
    }

    public static int proceedStage()
    {
        unlockStageSkin();
        var gm = instance!;
        gm._currentStage = nextStage;
        PlayerPrefs.SetInt(StageKey, gm._currentStage);
        PlayerPrefs.Save();
        return gm._currentStage;
    }

    public static void unlockStageSkin()
    {
        int stage = instance!._currentStage;
        if (stage % 10 == 0) skinProgress?.Invoke(stage);
    }

    protected override void OnEnable()
    {
        if (_instance.Value == this)
        {
            Log.Error("GameManager instance already exists!");
            return;
        }
        _instance.Value = this;
        Time.targetFrameRate = 60;
        Log.Info("Instantiating Game Manager");
        Log.Enabled = GameLogSwitch.keepLogging;
        RestoreProgress();
    }

    private void RestoreProgress()
    {
        int stages = maxStage;
        int previousCount = PlayerPrefs.GetInt(StageCountKey, stages);
        _currentStage = PlayerPrefs.GetInt(StageKey, 0);
        if (stages > previousCount && _currentStage > previousCount)
        {
            _currentStage = previousCount + 1;
            PlayerPrefs.SetInt(StageKey, _currentStage);
        }
        // No save of ours holds an index outside the stages: a damaged or hand-edited store does.
        if (_currentStage < 0 || _currentStage >= stages)
        {
            Log.Warning($"stored stage index {_currentStage} is outside the {stages} stages, starting at stage 0");
            _currentStage = 0;
            PlayerPrefs.SetInt(StageKey, _currentStage);
        }
        PlayerPrefs.SetInt(StageCountKey, stages);
        PlayerPrefs.Save();
    }
}
