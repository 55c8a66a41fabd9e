/*
 * Builds the editor's secondary windows and keeps references to them for the rest of the scene
 * setup. The popup has a canvas of its own, the help overlay and camera banner share a second one,
 * and the file list lies on the panels canvas. The toggle methods are click handlers for the top
 * bar, so Build must run before that bar's; the train panel needs the popup from here too.
 */
using Domino.Engine.Core;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;

namespace Domino.Game.Editor;

/// <summary>The editor's windows over the panels: the file list, the message popup, the key help and the camera-mode banner.</summary>
public sealed class EditorWindows
{
    /// <summary>
    /// The highest of the editor's sort orders: panels 10, train panel 20, help 30. That ranks the
    /// popup above every other editor canvas.
    /// </summary>
    public const int PopupSortOrder = 40;
    public const int HelpSortOrder = 30;

    public required EditorPopup popup { get; init; }
    public required EditorHelp help { get; init; }
    public required StageFileList fileList { get; init; }
    public required EditorEscape escape { get; init; }
    public required SceneObject cameraBanner { get; init; }

    public static EditorWindows Build(Canvas panels, InstantiateDomino editor, string stageFolder)
    {
        var popup = BuildPopup();
        var keys = Ui.Canvas("EditorHelp", HelpSortOrder);
        var overlay = EditorHelpSheet.Build(keys);
        // Put on the canvas and not on the overlay, which starts inactive: a behaviour on the
        // overlay would be switched off along with it.
        var help = keys.sceneObject.AddComponent<EditorHelp>();
        help._overlay = overlay;
        var escape = keys.sceneObject.AddComponent<EditorEscape>();
        escape._help = help;
        escape._popup = popup;
        return new EditorWindows
        {
            popup = popup,
            help = help,
            fileList = BuildFileList(panels, editor, stageFolder),
            escape = escape,
            cameraBanner = BuildBanner(keys),
        };
    }

    /// <summary>
    /// Flips the window's own active flag; the list component lives on the window's scene object,
    /// so it goes on and off with it.
    /// </summary>
    public void toggleFileList() => fileList.sceneObject.SetActive(!fileList.sceneObject.activeSelf);

    public void toggleHelp() => help.toggle();

    public void askToLeave() => escape.askToLeave();

    private static EditorPopup BuildPopup()
    {
        var canvas = Ui.Canvas("EditorPopup", PopupSortOrder);
        var card = Ui.Image(canvas, "Dialog", UiStyle.Paper, 40f).Layout(UiAnchor.Center, 0f, 0f, 820f, 480f);
        var shadow = Ui.Image(card, "Edge", UiStyle.Ink.WithAlpha(0.15f), 40f);
        shadow.raycastTarget = false;
        // Negative insets push the edge 6 beyond the card on each side.
        shadow.rectTransform.Fill(-6f, -6f, -6f, -6f);
        var message = Ui.Text(card, "Message", "", 40f, UiStyle.Ink);
        // The bottom inset of 150 keeps the text clear of the buttons, which reach 40 + 100 = 140
        // above the card's lower edge.
        message.rectTransform.Fill(48f, 40f, 48f, 150f);
        // Centred 190 to either side with a width of 320, the two buttons leave 60 between them
        // and stay within the card's 820.
        var yes = Ui.Button(card, "Yes", UiStyle.Go, "Yes", 44f, cornerRadius: 20f).Layout(UiAnchor.Bottom, -190f, -40f, 320f, 100f);
        var no = Ui.Button(card, "No", UiStyle.Warn, "No", 44f, cornerRadius: 20f).Layout(UiAnchor.Bottom, 190f, -40f, 320f, 100f);
        var popup = card.sceneObject.AddComponent<EditorPopup>();
        popup._messageText = message;
        popup._yesBtn = yes;
        popup._noBtn = no;
        return popup;
    }

    private static StageFileList BuildFileList(Canvas panels, InstantiateDomino editor, string stageFolder)
    {
        // The top bar ends at 12 + 330 = 342 and the window starts at 354, so 12 stay free between
        // them.
        var window = EditorUiKit.Backdrop(panels, "FileList", UiAnchor.TopRight, -24f, EditorTopBar.Height + 24f, 560f, 640f);
        EditorUiKit.Label(window, "Title", "Stage files (click one, then Load)", 24f, 14f, 520f, 56f, EditorUiKit.SmallFont);
        var view = Ui.ScrollView(window, "Entries", UiStyle.Soft);
        view.viewport.Fill(16f, 80f, 16f, 16f);
        view.content!.Anchor(UiAnchor.TopStretch).Size(0f, 0f);
        var note = EditorUiKit.Label(window, "Empty", "Nothing saved yet.", 24f, 100f, 500f, 60f, EditorUiKit.SmallFont);
        var list = window.sceneObject.AddComponent<StageFileList>();
        list._view = view;
        list._editor = editor;
        list._stageFolder = stageFolder;
        list._emptyNote = note;
        // Hidden only once its fields are set; toggleFileList brings it up.
        window.sceneObject.SetActive(false);
        return list;
    }

    /// <summary>
    /// Takes the help canvas, not the panels canvas, so the banner still shows when the back-quote
    /// key has hidden the panels.
    /// </summary>
    private static SceneObject BuildBanner(Canvas canvas)
    {
        var banner = Ui.Image(canvas, "CameraMode", UiStyle.Accent, 30f).Layout(UiAnchor.Top, 0f, EditorTopBar.Height + 40f, 760f, 80f);
        banner.raycastTarget = false;
        Ui.Text(banner, "Label", "CAMERA MODE - Tab to go back", 38f, UiStyle.Paper).rectTransform.Fill();
        banner.sceneObject.SetActive(false);
        return banner.sceneObject;
    }
}
