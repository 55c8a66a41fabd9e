using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game.Content;

/// <summary>Builds the game scene: camera, lights, floor, the persistent stage loader and the scene controller.</summary>
public static class GameScene
{
    public const string StageLoaderName = "StageLoader";

    public static void Build(Scene scene)
    {
        SceneSetup.AddCamera();
        var lights = SceneSetup.AddLights();
        var loader = StageLoader.instance?.sceneObject ?? AddStageLoader();
        var toggler = loader.GetComponent<BGMToggler>()!;
        toggler._leftLight = lights.fill;
        toggler._rightLight = lights.key;
        SceneSetup.AddFloor(loader.GetComponent<ChangeMaterialTint>()!.material);
        new SceneObject("GameController").AddComponent<GameController>();
    }

    private static SceneObject AddStageLoader()
    {
        var obj = new SceneObject(StageLoaderName, active: false);
        obj.AddComponent<StagePlacement>();
        obj.AddComponent<ChangeMaterialTint>().setMaterial(new Material("Floor", Palette.Floor));
        obj.AddComponent<BGMToggler>();
        obj.AddComponent<StageLoader>();
        obj.SetActive(true);
        return obj;
    }
}
