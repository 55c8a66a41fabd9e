using Domino.Engine.Core;
using Domino.Engine.Storage;

namespace Domino.Game;

/// <summary>The player's best stars per stage and the furthest stage reached, kept in the preferences store.</summary>
/// <remarks>
/// Stars are stored under the stage file's name, so adding stages keeps them where they belong; a clear stores
/// its stars only when they beat the best so far. The furthest stage only grows: it is the stored stage index
/// at start, every stage shown at the title since, and the stage after each one cleared.
/// </remarks>
public sealed class StageStars : ScriptableAsset
{
    public const string ResourceName = "StageStars";
    public const string FurthestKey = "FurthestStage";
    public const string StarsKeyPrefix = "Stars:";

    private static readonly WorldLocal<StageStars?> _instance = new();

    public static StageStars? instance
    {
        get
        {
            if (_instance.Value == null) Resources.Load<StageStars>(ResourceName);
            return _instance.Value;
        }
    }

    /// <summary>The index of the furthest stage the player has reached; every stage up to it may be picked.</summary>
    public int furthest { get; private set; }

    /// <summary>The stars of the latest clear, for the cleared screen.</summary>
    public int lastStars { get; private set; }

    public static string starsKey(string stageName) => StarsKeyPrefix + stageName;

    /// <summary>The best stars of the stage at this index: 0 until it is cleared.</summary>
    public int bestStars(int stage) => PlayerPrefs.GetInt(starsKey(StageAssetManagement.instance!.loadStageData(stage).name), 0);

    public bool isUnlocked(int stage) => stage <= furthest;

    protected override void OnEnable()
    {
        _instance.Value = this;
        furthest = Math.Max(PlayerPrefs.GetInt(FurthestKey, 0), PlayerPrefs.GetInt(GameManager.StageKey, 0));
        // Loaded once per world and kept for its whole life, like the game state it follows.
        GameManager.onGameStateChange(onState);
    }

    private void onState(GameManager.GAMESTATE state)
    {
        if (state == GameManager.GAMESTATE.TITLE) reach(GameManager.currentStage);
        else if (state == GameManager.GAMESTATE.CLEARED && StageLoader.instance is { stageNumber: >= 0 } loader)
            recordClear(loader.stageNumber, ReferenceDominoes.along(loader.placement.drawnLength, loader.placement.drawingCount));
    }

    /// <summary>Rates a clear of the stage at this index whose drawings stand so many dominoes at the drawing's spacing, keeps the best, and opens the next stage.</summary>
    public int recordClear(int stage, int dominoes)
    {
        var text = StageAssetManagement.instance!.loadStageData(stage);
        lastStars = StarRating.rate(dominoes, ReferenceDominoes.of(text));
        Log.Info($"stage {stage + 1} cleared with {dominoes} dominoes: {lastStars} stars");
        string key = starsKey(text.name);
        if (lastStars > PlayerPrefs.GetInt(key, 0)) PlayerPrefs.SetInt(key, lastStars);
        reach(Math.Min(stage + 1, GameManager.maxStage - 1));
        PlayerPrefs.Save();
        return lastStars;
    }

    private void reach(int stage)
    {
        if (stage <= furthest) return;
        furthest = stage;
        PlayerPrefs.SetInt(FurthestKey, stage);
        PlayerPrefs.Save();
    }
}
