using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Game.Content;
using MaUtils;

namespace Domino.Game.Editor;

/// <summary>Builds the editor scene: the diorama's camera, lights and floor, the editor with its panels, and the flick-shot for play-tests.</summary>
public static class EditorScene
{
    public const string RootName = "Editor";
    public const int PanelsSortOrder = 10;

    /// <param name="stageFolder">where saves go and loads come from</param>
    /// <param name="openFile">a stage file to open at once, from anywhere; null for an empty stage</param>
    public static void Build(string stageFolder, string? openFile)
    {
        AddCamera();
        SceneSetup.AddLights();
        SceneSetup.AddFloor(new Material(InstantiateDomino.FloorName, Palette.Floor));
        var panels = EditorUiKit.InactiveCanvas("EditorPanels", PanelsSortOrder);
        var root = new SceneObject(RootName, active: false);
        var editor = root.AddComponent<InstantiateDomino>();
        var prototypes = PrototypeCatalogue.All();
        editor._objs = prototypes;
        editor._dominos = prototypes.Where(p => DominoHelper.isDomino(p.type)).ToArray();
        editor._stageFolder = stageFolder;
        editor._openOnStart = openFile;

        var windows = EditorWindows.Build(panels, editor, stageFolder);
        editor._popup = windows.popup;
        editor._fileList = windows.fileList;
        editor._camModeBanner = windows.cameraBanner;
        EditorTopBar.Build(panels, editor, windows);
        EditorBottomBar.Build(panels, editor);
        TrainPanel.Build(editor, windows.popup);
        windows.help.sceneObject.AddComponent<ToggleUI>()._can = panels.sceneObject;
        // The atlas tool waits for a mesh with texture coordinates; none of the editor's own has them.
        root.AddComponent<UVOffsetController>();

        var ball = FlickShotRig.AddBall(new Vector3(0f, FlickShotRig.BallRadius, 0f));
        FlickShotRig.AddControls();
        var serving = root.AddComponent<PlayTestBall>();
        serving._ball = ball;
        editor._ball = serving;
        panels.sceneObject.SetActive(true);
        root.SetActive(true);
    }

    /// <summary>A camera higher than the game's, framing the floor between the two bars; in camera mode it orbits, pans and zooms about what it looks at.</summary>
    private static void AddCamera()
    {
        var lookAt = new Vector3(0f, 0f, -0.6f);
        // The view keeps room beyond the floor's ends for the bars that cover the top and the bottom of the screen.
        Vector3[] framed =
        [
            new(-SceneSetup.HalfWidth, 0f, -SceneSetup.HalfDepth - 2f), new(SceneSetup.HalfWidth, 0f, -SceneSetup.HalfDepth - 2f),
            new(-SceneSetup.HalfWidth, 0f, SceneSetup.HalfDepth + 1f), new(SceneSetup.HalfWidth, 0f, SceneSetup.HalfDepth + 1f),
        ];
        var camera = SceneSetup.AddCamera(new Vector3(0f, 8.5f, -3f), lookAt, framed);
        var orbit = camera.sceneObject.AddComponent<maxCamera>();
        orbit.distance = Vector3.Distance(camera.transform.position, lookAt);
        orbit.panSpeed = 0.08f;
    }
}
