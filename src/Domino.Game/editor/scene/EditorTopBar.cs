/*
 * Builds the top panel in three rows and ties its widgets to the editor. Text fields, the snap
 * toggle, the play caption and the drawings counter are stored on the editor, which reads or
 * updates them; buttons call methods of the editor or of the windows. The windows must therefore
 * be built first, and the canvas is activated only after all of this is wired.
 */
using Domino.Engine.Core;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;

namespace Domino.Game.Editor;

/// <summary>The bar along the top: the file name with save, load and the file list; snap and height; drawings; the modes.</summary>
public static class EditorTopBar
{
    /// <summary>
    /// The third row ends at 228 + 86 = 314, leaving 16 below it. The file list and the camera
    /// banner take their vertical place from this value, so they move with it.
    /// </summary>
    public const float Height = 330f;
    private const float Row1 = 22f, Row2 = 130f, Row3 = 228f, RowHeight = 86f;

    public static void Build(Behaviour canvas, InstantiateDomino editor, EditorWindows windows)
    {
        var bar = EditorUiKit.Backdrop(canvas, "TopBar", UiAnchor.TopStretch, 0f, 0f, -24f, Height);
        bar.rectTransform.At(0f, 12f);

        editor._fileNameTextField = EditorUiKit.Field(bar, "FileName", "stage file name", 24f, Row1, 470f, RowHeight);
        EditorUiKit.Button(bar, "Save", "Save", 508f, Row1, 160f, RowHeight, UiStyle.Go).onClick.AddListener(editor.saveToFile);
        EditorUiKit.Button(bar, "Load", "Load", 680f, Row1, 160f, RowHeight).onClick.AddListener(editor.loadFromFile);
        EditorUiKit.Button(bar, "Files", "Files", 852f, Row1, 180f, RowHeight, UiStyle.Ink).onClick.AddListener(windows.toggleFileList);

        EditorUiKit.Label(bar, "SnapLabel", "Snap", 24f, Row2, 96f, RowHeight);
        editor._snapXText = EditorUiKit.Field(bar, "Snap", "0", 116f, Row2, 150f, RowHeight);
        EditorUiKit.Label(bar, "HeightLabel", "Height", 290f, Row2, 120f, RowHeight);
        editor._heightText = EditorUiKit.Field(bar, "Height", "0", 412f, Row2, 150f, RowHeight);
        editor._isToggle = Ui.Toggle(bar, "Snapping", EditorUiKit.FieldColour, UiStyle.Go, isOn: true, cornerRadius: 14f);
        // A square of 78 in a row of 86, so the offset of 4 centres it.
        editor._isToggle.rectTransform.Anchor(UiAnchor.TopLeft).At(590f, Row2 + 4f).Size(78f, 78f);
        EditorUiKit.Label(bar, "SnappingLabel", "snap on", 678f, Row2, 170f, RowHeight);

        AddDrawings(bar, editor);
        var play = EditorUiKit.Button(bar, "Play", InstantiateDomino.PlayLabel, 480f, Row3, 170f, RowHeight, UiStyle.Accent);
        play.onClick.AddListener(editor.togglePlayMode);
        // The caption is a Text under the button, fetched here so the editor can reach it without
        // searching.
        editor._playLabel = play.sceneObject.GetComponentInChildren<Text>();
        EditorUiKit.Button(bar, "Camera", "Cam Tab", 662f, Row3, 180f, RowHeight, UiStyle.Ink).onClick.AddListener(editor.toggleCameraMode);
        EditorUiKit.Button(bar, "Help", "F1", 854f, Row3, 80f, RowHeight, UiStyle.Ink).onClick.AddListener(windows.toggleHelp);
        // Goes through the windows' EditorEscape rather than leaving directly.
        EditorUiKit.Button(bar, "Exit", "Exit", 946f, Row3, 86f, RowHeight, UiStyle.Warn).onClick.AddListener(windows.askToLeave);
    }

    /// <summary>The stage's number of drawings, between a minus and a plus button.</summary>
    private static void AddDrawings(Behaviour bar, InstantiateDomino editor)
    {
        // The parts fill the 444 exactly: minus to 70, count from 78 to 366, plus from 374 to 444.
        // The group ends at 468, just short of the play button at 480.
        var group = EditorUiKit.Group(bar, "Drawings", 24f, Row3, 444f, RowHeight);
        var label = EditorUiKit.Label(group, "Count", "Drag Count: 1", 78f, 0f, 288f, RowHeight, alignment: TextAlignment.Center);
        var setter = group.sceneObject.AddComponent<DragCountSetter>();
        setter._text = label;
        EditorUiKit.Button(group, "Fewer", "-", 0f, 0f, 70f, RowHeight).onClick.AddListener(setter.decreaseDragCount);
        EditorUiKit.Button(group, "More", "+", 374f, 0f, 70f, RowHeight).onClick.AddListener(setter.increaseDragCount);
        editor._dcs = setter;
    }
}
