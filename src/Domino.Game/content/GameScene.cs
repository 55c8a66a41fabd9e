using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Game.Content.Sounds;

namespace Domino.Game.Content;

/// <summary>Builds the game scene: camera, lights, floor, the persistent stage loader and the scene controller.</summary>
public static class GameScene
{
    public const string StageLoaderName = "StageLoader";

    public static void Build(Scene scene, bool autoplay)
    {
        SceneSetup.AddCamera();
        GameSoundBank.AddMounter();
        var lights = SceneSetup.AddLights();
        var loader = StageLoader.instance?.sceneObject ?? AddStageLoader();
        var toggler = loader.GetComponent<BGMToggler>()!;
        toggler._leftLight = lights.fill;
        toggler._rightLight = lights.key;
        SceneSetup.AddFloor(loader.GetComponent<ChangeMaterialTint>()!.material);
        var controller = new SceneObject("GameController");
        AddDrawing(controller);
        controller.AddComponent<GameController>();
        if (autoplay) controller.AddComponent<AutoplayChain>();
    }

    /// <summary>The drawing input: recorder, line and controller on one child of the scene controller.</summary>
    private static void AddDrawing(SceneObject controller)
    {
        var drawing = new SceneObject("Drawing", active: false);
        drawing.transform.SetParent(controller.transform);
        var line = drawing.AddComponent<LineRenderer>();
        line.width = 0.035f;
        line.colorGradient = new Gradient([new(Color.White, 0f), new(Color.White, 1f)], [new(0.35f, 0f), new(0.95f, 1f)]);
        line.enabled = false;
        drawing.AddComponent<DragLineDrawer>().enabled = false;
        drawing.AddComponent<DragPointsRecorder>();
        drawing.AddComponent<DragController>();
        drawing.SetActive(true);
    }

    private static SceneObject AddStageLoader()
    {
        var obj = new SceneObject(StageLoaderName, active: false);
        obj.AddComponent<StagePlacement>();
        obj.AddComponent<ChangeMaterialTint>().setMaterial(new Material("Floor", Palette.Floor));
        obj.AddComponent<BGMToggler>();
        obj.AddComponent<WinningCondition>();
        obj.AddComponent<StageLoader>();
        obj.SetActive(true);
        return obj;
    }
}
