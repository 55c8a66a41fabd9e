/*
 * Builds the form for a selected train and fills a TrainEditor with its widgets, top to bottom
 * along a running y. The canvas stays inactive during the build, so TrainEditor wakes with its
 * fields set.
 */
using Domino.Engine.Core;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;

namespace Domino.Game.Editor;

/// <summary>The train panel at the right edge, on a canvas of its own that shows only while a train is selected.</summary>
public static class TrainPanel
{
    public const int SortOrder = 20;
    private const float Row = 74f;
    private const float FieldX = 190f;
    private const float FieldWidth = 210f;

    public static TrainEditor Build(InstantiateDomino editor, EditorPopup popup)
    {
        var canvas = EditorUiKit.InactiveCanvas("TrainPanel", SortOrder);
        // Eight rows follow the title, from y = 92 to the last at 92 + 7 * 74 = 610, which ends at
        // 674 inside the height of 726. Another row needs a larger factor here.
        var panel = EditorUiKit.Backdrop(canvas, "Train", UiAnchor.Right, -24f, 40f, 430f, 9 * Row + 60f);
        EditorUiKit.Label(panel, "Title", "Selected train", 24f, 18f, 380f, 56f, 36f);
        var trainEditor = panel.sceneObject.AddComponent<TrainEditor>();
        trainEditor._editor = editor;
        trainEditor._popup = popup;
        float y = 18f + Row;
        EditorUiKit.Label(panel, "At", "Stands at", 24f, y, 170f, 60f, EditorUiKit.SmallFont);
        trainEditor._currentPos = EditorUiKit.Label(panel, "CurrentPos", "", FieldX, y, FieldWidth + 20f, 60f, EditorUiKit.SmallFont);
        y += Row;
        trainEditor._endX = Field(panel, "End X", ref y);
        trainEditor._endY = Field(panel, "End Y", ref y);
        trainEditor._endZ = Field(panel, "End Z", ref y);
        trainEditor._setCurrentToEnd = EditorUiKit.Button(panel, "SetCurrentToEnd", "End = here (F5)", 24f, y, 376f, 64f, UiStyle.Ink);
        y += Row;
        trainEditor._duration = Field(panel, "Run time s", ref y);
        trainEditor._numOfTrain = Field(panel, "Wagons", ref y);
        trainEditor._selectGate = EditorUiKit.Button(panel, "SelectGate", TrainEditor.SelectGateLabel, 24f, y, 376f, 64f, UiStyle.Accent);
        // Turns off the canvas component, not its scene object, so the panel is invisible while
        // TrainEditor stays active. Doing it before the activation keeps the panel from showing
        // without a train.
        canvas.enabled = false;
        canvas.sceneObject.SetActive(true);
        return trainEditor;
    }

    /// <summary>
    /// Adds one labelled input row and moves y on by a row, so the order of the calls is the order
    /// on the panel.
    /// </summary>
    private static InputField Field(Behaviour panel, string label, ref float y)
    {
        EditorUiKit.Label(panel, label, label, 24f, y, 170f, 64f, EditorUiKit.SmallFont);
        var field = EditorUiKit.Field(panel, label + " field", "", FieldX, y, FieldWidth, 64f);
        y += Row;
        return field;
    }
}
