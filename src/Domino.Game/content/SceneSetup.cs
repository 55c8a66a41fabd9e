using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game.Content;

/// <summary>The camera, lights and floor every game scene starts from.</summary>
public static class SceneSetup
{
    public const float FloorSize = 1.2f;
    public const float FloorThickness = 0.1f;

    public static Camera AddCameraAndLights()
    {
        var camObj = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        camObj.transform.position = new Vector3(0f, 2.1f, -1.25f);
        camObj.transform.LookAt(new Vector3(0f, 0f, -0.05f));
        var camera = camObj.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        camera.backgroundColor = Palette.Sky;

        var key = new SceneObject("Key Light");
        key.transform.rotation = EulerAngles.ToQuaternion(50f, 30f, 0f);
        var keyLight = key.AddComponent<Light>();
        keyLight.color = Color.FromHex("#fff1dc");
        keyLight.intensity = 0.95f;

        var fill = new SceneObject("Fill Light");
        fill.transform.rotation = EulerAngles.ToQuaternion(35f, 220f, 0f);
        var fillLight = fill.AddComponent<Light>();
        fillLight.color = Color.FromHex("#c9dcff");
        fillLight.intensity = 0.35f;
        return camera;
    }

    public static SceneObject AddFloor(Color colour)
    {
        var floor = new SceneObject("Floor") { layer = 31, tag = "Player" };
        floor.transform.position = new Vector3(0f, -FloorThickness / 2f, 0f);
        floor.transform.localScale = new Vector3(FloorSize, FloorThickness, FloorSize);
        var r = floor.AddComponent<MeshRenderer>();
        r.mesh = SharedMeshes.UnitBox;
        r.material = new Material("Floor", colour);
        return floor;
    }
}
