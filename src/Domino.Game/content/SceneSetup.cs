using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;

namespace Domino.Game.Content;

/// <summary>The camera, lights and floor every game scene starts from.</summary>
public static class SceneSetup
{
    /// <summary>The floor's extent: x from -HalfWidth to HalfWidth, z from -HalfDepth to HalfDepth, top at y 0.</summary>
    public const float HalfWidth = 1.6f;
    public const float HalfDepth = 2.4f;
    public const float PlateThickness = 0.04f;
    public const float BaseThickness = 0.16f;

    /// <summary>How high the props of the floor's back row may stand before they reach into a band kept clear above the floor.</summary>
    public const float BackRowHeight = 0.3f;

    /// <summary>The floor point the main camera looks at.</summary>
    private static readonly Vector3 LookPoint = new(0f, 0f, -0.2f);

    public sealed record Lights(Light key, Light fill);

    /// <summary>The main camera, by default 60° above the floor and 7.6 from its middle: every floor point stays within the drawing's ray reach.</summary>
    /// <param name="keepInView">world points the view always shows; the floor's corners by default</param>
    /// <param name="keepClear">bands of the screen the floor stays out of, such as the title's</param>
    public static Camera AddCamera(Vector3? position = null, Vector3? lookAt = null, Vector3[]? keepInView = null, ScreenBands? keepClear = null)
    {
        var camObj = new SceneObject("Main Camera", active: false) { tag = Camera.MainCameraTag };
        camObj.transform.position = position ?? new Vector3(0f, 6.58f, -4f);
        camObj.transform.LookAt(lookAt ?? LookPoint);
        var camera = camObj.AddComponent<Camera>();
        camera.farClipPlane = 40f;
        camera.backgroundColor = Palette.Sky;
        var framing = camObj.AddComponent<SirMovesALot>();
        framing._originalFov = 27f;
        framing._keepInView = keepInView ?? FloorCorners();
        framing._keepClear = keepClear;
        camObj.SetActive(true);
        return camera;
    }

    /// <summary>The floor's corners, and its back corners raised by the height of a low prop, so the back row clears a band above the floor too.</summary>
    public static Vector3[] FloorWithBackRow() =>
    [
        .. FloorCorners(),
        new(-HalfWidth, BackRowHeight, HalfDepth), new(HalfWidth, BackRowHeight, HalfDepth),
    ];

    public static Vector3[] FloorCorners() =>
    [
        new(-HalfWidth, 0f, -HalfDepth), new(HalfWidth, 0f, -HalfDepth),
        new(-HalfWidth, 0f, HalfDepth), new(HalfWidth, 0f, HalfDepth),
    ];

    public static Lights AddLights()
    {
        var key = new SceneObject("Key Light");
        key.transform.rotation = EulerAngles.ToQuaternion(55f, -35f, 0f);
        var keyLight = key.AddComponent<Light>();
        keyLight.color = Color.FromHex("#fff1dc");
        keyLight.intensity = 0.8f;

        var fill = new SceneObject("Fill Light");
        fill.transform.rotation = EulerAngles.ToQuaternion(35f, 150f, 0f);
        var fillLight = fill.AddComponent<Light>();
        fillLight.color = Color.FromHex("#c9dcff");
        fillLight.intensity = 0.6f;
        return new Lights(keyLight, fillLight);
    }

    /// <summary>The floor: a tintable plate on layer 31 over a darker soil base.</summary>
    public static SceneObject AddFloor(Material plate)
    {
        var floor = new SceneObject("Floor") { layer = 31, tag = "Player" };
        floor.transform.position = new Vector3(0f, -PlateThickness / 2f, 0f);
        floor.transform.localScale = new Vector3(HalfWidth * 2f, PlateThickness, HalfDepth * 2f);
        var top = floor.AddComponent<MeshRenderer>();
        top.mesh = SharedMeshes.UnitBox;
        top.material = plate;
        // Nothing lies below the floor for it to shade, and it would fill the whole shadow map.
        top.castShadows = false;
        floor.AddComponent<BoxCollider>();

        var soil = new SceneObject("Soil");
        soil.transform.position = new Vector3(0f, -PlateThickness - BaseThickness / 2f, 0f);
        soil.transform.localScale = new Vector3(HalfWidth * 2f - 0.04f, BaseThickness, HalfDepth * 2f - 0.04f);
        var side = soil.AddComponent<MeshRenderer>();
        side.mesh = SharedMeshes.UnitBox;
        side.material = SharedMaterials.Get("Soil", Palette.FloorSide);
        side.castShadows = false;
        AddCatchBasin();
        return floor;
    }

    /// <summary>A wide shelf far below the floor, so pieces that fall off the edge come to rest instead of falling for ever.</summary>
    private static void AddCatchBasin()
    {
        var basin = new SceneObject("Catch Basin");
        basin.transform.position = new Vector3(0f, -3f, 0f);
        basin.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
    }
}
