using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Game.Content.Screens;
using Domino.Game.Content.Sounds;

namespace Domino.Game.Content;

/// <summary>Builds the game scene: camera, lights, floor, the persistent stage loader and the scene controller.</summary>
public static class GameScene
{
    public const string StageLoaderName = "StageLoader";

    /// <param name="replay">a replay to play as soon as the stage stands, or null</param>
    public static void Build(Scene scene, bool autoplay, ReplayFile? replay = null)
    {
        var camera = SceneSetup.AddCamera(keepInView: SceneSetup.FloorWithBackRow(), keepClear: TitleScreen.Clearance);
        GameSoundBank.AddMounter();
        var lights = SceneSetup.AddLights();
        var loader = StageLoader.instance?.sceneObject ?? AddStageLoader();
        // A loader kept from an earlier scene has tinted already: the new camera and lights take its look.
        loader.GetComponent<BGMToggler>()!.useLights(lights.fill, lights.key);
        var floorTint = loader.GetComponent<ChangeMaterialTint>()!.material;
        if (StageLoader.instance!.stageNumber >= 0) camera.backgroundColor = floorTint.color;
        SceneSetup.AddFloor(floorTint);
        var controller = new SceneObject("GameController");
        var recorder = AddDrawing(controller);
        var gameController = controller.AddComponent<GameController>();
        controller.AddComponent<ReplayPlayer>();
        ReplayHud.Build(controller.AddComponent<FastForward>());
        if (autoplay) controller.AddComponent<AutoplayChain>();
        if (replay != null) controller.AddComponent<ReplayOnStart>()._replay = replay;
        OutcomeFeedback.Add(controller);
        new SceneObject("AppLifecycleTracker").AddComponent<AppLifecycleTracker>();
        AddScreens(controller, gameController, recorder);
    }

    /// <summary>The overlays, the screens of the states, the rate-us dialog, the keys that lead between them, and the notice for when no stage reads.</summary>
    private static void AddScreens(SceneObject controller, GameController gameController, DragPointsRecorder recorder)
    {
        Overlays.EnsureBuilt();
        var restart = controller.AddComponent<RestartCurrentScene>();
        TitleScreen.Build();
        IngameScreen.Build(recorder, restart);
        ResultScreens.BuildCleared(gameController);
        ResultScreens.BuildFailed(restart, gameController);
        MenuScreens.BuildSettings();
        SkinScreen.Build();
        StageSelectScreen.Build(gameController, GameManager.maxStage);
        RateUsScreen.Build();
        controller.AddComponent<EscapeKey>()._restart = restart;
        controller.AddComponent<OpenEditorKey>();
        NoStageScreen.Build();
    }

    /// <summary>The drawing input: recorder, scrolling line and controller on one child of the scene controller.</summary>
    private static DragPointsRecorder AddDrawing(SceneObject controller)
    {
        var drawing = new SceneObject("Drawing", active: false);
        drawing.transform.SetParent(controller.transform);
        var line = drawing.AddComponent<LineRenderer>();
        line.width = 0.035f;
        line.colorGradient = new Gradient([new(Color.White, 0f), new(Color.White, 1f)], [new(0.35f, 0f), new(0.95f, 1f)]);
        line.material = PathLineLook.Create();
        line.textureTileLength = PathLineLook.DashLength;
        line.enabled = false;
        drawing.AddComponent<DragLineDrawer>().enabled = false;
        var recorder = drawing.AddComponent<DragPointsRecorder>();
        drawing.AddComponent<BendWarning>();
        drawing.AddComponent<DragController>();
        drawing.AddComponent<MaterialSetTextureOffset>();
        drawing.SetActive(true);
        return recorder;
    }

    private static SceneObject AddStageLoader()
    {
        var obj = new SceneObject(StageLoaderName, active: false);
        obj.AddComponent<RunRecorder>();
        obj.AddComponent<StagePlacement>();
        obj.AddComponent<ChangeMaterialTint>().setMaterial(new Material("Floor", Palette.Floor));
        obj.AddComponent<BGMToggler>();
        obj.AddComponent<WinningCondition>();
        obj.AddComponent<StageLoader>();
        obj.SetActive(true);
        return obj;
    }
}
