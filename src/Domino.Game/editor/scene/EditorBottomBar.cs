/*
 * Fills the editor's bottom panel and hands the editor the labels it writes to later. Build lays
 * the backdrop, then a status row, a row with the current domino kind and the floor swatches, and
 * below them the scrolling palette. Each swatch and palette button carries a small behaviour that
 * holds the editor, so a click goes straight to it. The editor's prototype arrays must be filled
 * before Build runs, because the palette and the first domino name are read from them once, here.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;
using MaUtils;

namespace Domino.Game.Editor;

/// <summary>The bar along the bottom: what the editor says, the current domino kind, the floor colours, and a button for every object kind.</summary>
public static class EditorBottomBar
{
    public const float Height = 520f;
    public const float Cell = 150f;
    /// <summary>
    /// The palette strip is two cells and 24 high, 324 in all, so from 176 it ends at 500 and stays
    /// inside the 520 of Height. The row above it ends at 92 + 70 = 162.
    /// </summary>
    private const float PaletteTop = 176f;

    /// <summary>The floor colours on offer, each with the environment it stands for; only "Winter" changes the lighting.</summary>
    public static readonly (string environment, Color colour)[] Swatches =
    [
        ("Spring", new Color(0.62f, 0.8f, 0.5f)),
        ("Autumn", new Color(0.86f, 0.72f, 0.48f)),
        ("Winter", new Color(0.87f, 0.92f, 0.97f)),
        ("Desert", new Color(0.93f, 0.81f, 0.58f)),
        ("Camping", new Color(0.52f, 0.7f, 0.45f)),
    ];

    public static void Build(Behaviour canvas, InstantiateDomino editor)
    {
        var bar = EditorUiKit.Backdrop(canvas, "BottomBar", UiAnchor.BottomStretch, 0f, 0f, -24f, Height);
        bar.rectTransform.At(0f, -12f);
        var status = EditorUiKit.Label(bar, "Status", "", 24f, 14f, 1008f, 70f, EditorUiKit.SmallFont);
        var say = bar.sceneObject.AddComponent<EditorStatus>();
        say._text = status;
        say._editor = editor;
        editor._status = say;

        EditorUiKit.Label(bar, "DominoCaption", "Q:", 24f, 92f, 56f, 70f);
        // Shows the first domino kind from the start; with no domino kinds the label stays blank
        // instead of indexing an empty array.
        editor._dominoNameDisplay = EditorUiKit.Label(bar, "DominoName", editor._dominos.Length > 0 ? editor._dominos[0].type.ToString() : "", 80f, 92f, 300f, 70f);
        for (int i = 0; i < Swatches.Length; i++) AddSwatch(bar, editor, i);
        AddPalette(bar, editor);
    }

    private static void AddSwatch(Image bar, InstantiateDomino editor, int index)
    {
        var (environment, colour) = Swatches[index];
        var button = Ui.Button(bar, environment, colour, environment, 24f, UiStyle.Ink, 12f);
        // Steps of 128 with a width of 120 leave gaps of 8. The fifth swatch starts at 390 + 4 *
        // 128 = 902 and ends at 1022; a sixth would reach 1150, past the status row's end at 1032.
        button.rectTransform.Anchor(UiAnchor.TopLeft).At(390f + index * 128f, 92f).Size(120f, 70f);
        var swatch = button.sceneObject.AddComponent<SelectBGColor>();
        swatch._instantiateDomino = editor;
        swatch._environment = environment;
    }

    /// <summary>Two rows of object buttons in a strip that scrolls sideways: the start and goal first, then the dominoes, the railway, the rest.</summary>
    private static void AddPalette(Image bar, InstantiateDomino editor)
    {
        var view = Ui.ScrollView(bar, "Objects", UiStyle.Soft, vertical: false);
        view.viewport.Anchor(UiAnchor.TopStretch).At(0f, PaletteTop).Size(-40f, Cell * 2f + 24f);
        var kinds = Order(editor._objs);
        // Rounds up so an odd kind gets a column of its own: 7 kinds give (7 + 1) / 2 = 4 columns.
        int columns = (kinds.Count + 1) / 2;
        // Wide enough for the last column: with 4 columns the content is 612 wide and the last
        // button ends at 12 + 3 * 150 + 140 = 602.
        view.content!.sizeDelta = new Vector2(columns * Cell + 12f, Cell * 2f + 24f);
        // Fills down before across: kinds 0 and 1 share the first column, 2 and 3 the second, so
        // the order reads in vertical pairs.
        for (int i = 0; i < kinds.Count; i++) AddObjectButton(view.content, editor, kinds[i], i / 2, i % 2);
    }

    private static void AddObjectButton(RectTransform content, InstantiateDomino editor, ObjectPrototype prototype, int column, int row)
    {
        var button = Ui.Button(content, prototype.type.ToString(), Color.White, cornerRadius: 14f);
        button.rectTransform.Anchor(UiAnchor.TopLeft).At(12f + column * Cell, 12f + row * Cell).Size(Cell - 10f, Cell - 10f);
        button.pressedScale = 0.94f;
        var picture = Ui.Icon(button, "Thumbnail", ModelThumbnail.of(prototype));
        // The picture covers much of the button, so it is left out of pointer hits and the click
        // lands on the button.
        picture.raycastTarget = false;
        picture.rectTransform.Fill(14f, 6f, 14f, 42f);
        var name = Ui.Text(button, "Name", prototype.type.ToString(), 19f, UiStyle.Ink);
        name.wrap = false;
        name.rectTransform.Anchor(UiAnchor.BottomStretch).At(0f, -6f).Size(-8f, 34f);
        // Must sit on the button's own scene object, since the spawner looks for its Button there
        // when it wakes and adds its click listener to it.
        var spawner = button.sceneObject.AddComponent<SpawnSelectedObstacle>();
        spawner._objectToSpawn = prototype;
        spawner._editorMain = editor;
    }

    /// <summary>Every kind but the wagon, which comes with its train.</summary>
    private static List<ObjectPrototype> Order(ObjectPrototype[] prototypes) => prototypes
        .Where(p => p.type != OBJ_TYPE.Train1)
        .OrderBy(p => p.type switch
        {
            OBJ_TYPE.START_POS => 0,
            OBJ_TYPE.GOAL_OBJ => 1,
            _ when DominoHelper.isDomino(p.type) => 2,
            OBJ_TYPE.Track1 or OBJ_TYPE.Train0 or OBJ_TYPE.CrossingGate => 3,
            _ => 4,
        })
        .ThenBy(p => (int)p.type)
        .ToList();
}
