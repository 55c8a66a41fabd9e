using Domino.Engine.Core;
using Domino.Engine.Storage;
using Domino.Game.Content;
using Domino.Game.Content.Promotion;
using Domino.Game.Content.Screens;
using Domino.Game.Content.Sounds;
using Domino.Game.Editor;

namespace Domino.Game;

/// <summary>Installs the game into a world: its preferences, its resources, its scenes, the service hub, and the first scene.</summary>
public static class DominoGame
{
    public const string GameSceneName = "_DominoGameScene";
    public const string EditSceneName = "_DominoEditScene";

    public static void Install(GameWorld world, GameOptions options)
    {
        world.MakeCurrent();
        string dataFolder = DataFolder.Create(options.DataDir);
        world.Preferences = PreferencesStore.InFolder(dataFolder);
        if (options.KeepProgressApart) world.Preferences.KeepApart([GameManager.StageKey, GameManager.StageCountKey, StageStars.FurthestKey, .. StarKeys(options), .. AppLifecycleTracker.storedKeys(options.Stages?.Count ?? StageTexts.All.Length)]);
        GameLogSwitch.keepLogging = options.Log;
        world.Resources.Register(StageAssetManagement.ResourceName, () => new StageAssetManagement(PrototypeCatalogue.All(), options.Stages?.ToArray() ?? StageTexts.All));
        world.Resources.Register(GameManager.ResourceName, () => new GameManager());
        world.Resources.Register(StageStars.ResourceName, () => new StageStars());
        world.Resources.Register(BallSkins.ResourceName, () => new BallSkins(SkinCatalogue.All(), dataFolder));
        world.Resources.Register(ReplayStore.ResourceName, () => new ReplayStore(dataFolder, options.KeepReplays));
        GameSoundBank.Register(world.Resources);
        // A host may bring a list of its own.
        if (!world.Resources.Contains(CPVideoList.ResourceName)) world.Resources.Register(CPVideoList.ResourceName, PromotedGames.All);
        world.Scenes.Register(SplashScene.Name, SplashScene.Build);
        world.Scenes.Register(GameSceneName, scene => GameScene.Build(scene, options.Autoplay, options.Replay));
        RegisterEditor(world, options);
        _ = GameManager.instance;
        _ = BallSkins.instance;
        _ = StageStars.instance;
        if (options.Stage is int stage) GameManager.currentStage = stage;
        AdvertsSwitch.offForThisRun = options.NoAds;
        if (options.DailyDay is DateOnly day && !options.Editor) Daily.DailyStage.Prepare(day, dataFolder);
        ServiceHub.EnsureBuilt();
        world.Scenes.LoadSceneNow(options.Editor ? DominoGame.EditSceneName : options.Splash ? SplashScene.Name : GameSceneName);
    }

    private static IEnumerable<string> StarKeys(GameOptions options) =>
        (options.Stages ?? StageTexts.All).Select(s => StageStars.starsKey(s.name));

    /// <summary>The editor scene, saving to the data folder's stage folder; a file asked for on the command line opens the first time only.</summary>
    private static void RegisterEditor(GameWorld world, GameOptions options)
    {
        string stageFolder = Path.Combine(DataFolder.Locate(options.DataDir), StageSaver.StagesFolderName);
        string? openFile = options.EditorFile;
        world.Resources.Register(DescTemplate.ResourceName, () => new DescTemplate());
        world.Scenes.Register(DominoGame.EditSceneName, _ =>
        {
            EditorScene.Build(stageFolder, openFile);
            openFile = null;
        });
    }

    /// <summary>Why no stage can be played, once the game gave up loading one; null while one can.</summary>
    public static string? NoStageReason(GameWorld world)
    {
        world.MakeCurrent();
        return StageLoader.instance?.noStage.Value;
    }

    /// <summary>The game state's name, for the last line of a headless run.</summary>
    public static string StateName(GameWorld world)
    {
        world.MakeCurrent();
        return GameManager.state.ToString();
    }
}
