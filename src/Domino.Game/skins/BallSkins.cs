using Domino.Engine.Core;
using Domino.Engine.Storage;
using MaUtils;

namespace Domino.Game;

/// <summary>The skin catalogue with the player's progress on it: which skins are unlocked, which one is equipped, and the new-skin flag.</summary>
/// <remarks>
/// Loaded once per run. <see cref="skins"/> is the authored catalogue and never changes; <see cref="loadedSkins"/>
/// are the copies that carry the player's progress, entry for entry, and are what every screen reads.
/// </remarks>
public sealed class BallSkins : ScriptableAsset
{
    public const string ResourceName = "BallSkins";
    public const string EquippedKey = "YEGIm";
    public const string NotifyKey = "NOTIFY";

    private static readonly WorldLocal<BallSkins?> _instance = new();

    private readonly string _dataFolder;
    private BallSaver? _ballSaver;

    /// <summary>1 while a skin that stage progress unlocked waits to be seen.</summary>
    public int isNotify;

    public readonly BallData[] skins;
    public BallData[] loadedSkins = [];
    public int currentSkinIndex;

    public BallSkins(BallData[] skins, string dataFolder)
    {
        if (skins.Length == 0) throw new ArgumentException("the catalogue needs at least one skin", nameof(skins));
        this.skins = skins;
        _dataFolder = dataFolder;
    }

    public static BallSkins? instance
    {
        get
        {
            if (_instance.Value == null) Resources.Load<BallSkins>(ResourceName);
            return _instance.Value;
        }
    }

    public BallData currentSkinData => skins[currentSkinIndex];

    /// <summary>A stage milestone: every locked stage skin whose stage index <paramref name="stageCount"/> has reached unlocks.</summary>
    public void progressSkin(int stageCount)
    {
        for (int i = 0; i < loadedSkins.Length; i++)
        {
            var skin = loadedSkins[i];
            if (skin.isAd || skin.isUnlocked || stageCount < skins[i].count) continue;
            skin.isUnlocked = true;
            isNotify = 1;
            PlayerPrefs.SetInt(NotifyKey, 1);
            Log.Info($"Skin '{skin.id}' unlocked at the milestone of stage index {stageCount}");
        }
        if (isNotify <= 0) return;
        PlayerPrefs.Save();
        _ballSaver?.saveToFile(loadedSkins);
    }

    /// <summary><paramref name="count"/> rewarded adverts were watched for the skin named <paramref name="id"/>; the file is saved even when no skin has that name.</summary>
    public void progressSkin(string id, int count)
    {
        for (int i = 0; i < loadedSkins.Length; i++)
        {
            var skin = loadedSkins[i];
            if (skin.id != id) continue;
            skin.count -= count;
            if (skin.count <= 0) skin.isUnlocked = true;
            break;
        }
        _ballSaver?.saveToFile(loadedSkins);
    }

    protected override void OnEnable()
    {
        if (_instance.Value == this)
        {
            Log.Error("BallSkins instance already exists!");
            return;
        }
        _instance.Value = this;
        isNotify = PlayerPrefs.GetInt(NotifyKey, 0);
        loadedSkins = new BallData[skins.Length];
        for (int i = 0; i < skins.Length; i++) loadedSkins[i] = new BallData(skins[i]);
        currentSkinIndex = StoredEquippedIndex();
        DominoHelper.CURRENT_SKIN = currentSkinData.skinId;
        _ballSaver ??= new BallSaver(_dataFolder, loadedSkins);
        GameManager.skinProgress = progressSkin;
    }

    /// <summary>The equipped index as stored; one outside the catalogue (a damaged store, a catalogue that shrank) is put back to 0.</summary>
    private int StoredEquippedIndex()
    {
        int stored = PlayerPrefs.GetInt(EquippedKey, 0);
        if (stored >= 0 && stored < skins.Length) return stored;
        Log.Warning($"stored skin index {stored} is outside the {skins.Length} skins, equipping skin 0");
        PlayerPrefs.SetInt(EquippedKey, 0);
        PlayerPrefs.Save();
        return 0;
    }
}
