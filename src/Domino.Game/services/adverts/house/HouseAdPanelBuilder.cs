/*
 * Assembles the object tree of the full-screen house advert in code and hands its changing parts
 * to a HouseAdPanel. Colours, picture and texts set here are only starting values where the panel
 * holds the part: its open method fills them from a creative, and its progress step rewrites the
 * note, count and bar. The panel is returned hidden and can be opened again after each close.
 */
using Domino.Engine.Core;
using Domino.Engine.UI;
using Domino.Game.Content;
using Domino.Game.Content.Screens;

namespace Domino.Game.Services.House;

/// <summary>Builds the full-screen house advert: a coloured backdrop with a soft glow, the picture, the headline, a countdown, a close button and a progress bar.</summary>
public static class HouseAdPanelBuilder
{
    public static HouseAdPanel Build(Transform parent)
    {
        var root = ScreenKit.Root("HouseAdPanel", HouseAdLayout.PanelOrder);
        root.transform.SetParent(parent, false);
        var backdrop = Ui.Image(root, "Backdrop", UiStyle.Ink);
        backdrop.rectTransform.Fill();
        // The 520 is half the 1040 side, as 32, 14 and Badge / 2 are half their images' heights;
        // change them together.
        var glow = Ui.Image(root, "Glow", UiStyle.Paper, 520f).Layout(UiAnchor.Center, 0f, -300f, 1040f, 1040f);
        glow.raycastTarget = false;
        var art = Ui.Image(root, "Art", Engine.Rendering.Color.White).Layout(UiAnchor.Center, 0f, -300f, 900f, 810f);
        art.raycastTarget = false;

        var tag = Ui.Image(root, "Tag", UiStyle.Gold, 32f).Layout(UiAnchor.TopLeft, 60f, 60f, 120f, 64f);
        tag.raycastTarget = false;
        Ui.Text(tag, "Label", "AD", UiStyle.SmallSize * 0.8f, UiStyle.Ink).rectTransform.Fill();
        var brand = ScreenKit.Title(root, "Brand", "DOMINO", UiStyle.SmallSize, UiStyle.Paper).Layout(UiAnchor.TopLeft, 210f, 60f, 400f, 64f);
        brand.alignment = TextAlignment.Left;

        var headline = ScreenKit.Title(root, "Headline", "", UiStyle.HeadingSize, UiStyle.Paper).Layout(UiAnchor.Center, 0f, 250f, 1000f, 140f);
        var line = Ui.Text(root, "Line", "", UiStyle.SmallSize, UiStyle.Paper.WithAlpha(0.92f)).Layout(UiAnchor.Center, 0f, 420f, 900f, 150f);
        line.wrap = true;
        var note = Ui.Text(root, "Note", "", UiStyle.SmallSize * 0.85f, UiStyle.Gold).Layout(UiAnchor.Bottom, 0f, -230f, 960f, 80f);

        var track = Ui.Image(root, "Track", UiStyle.Paper.WithAlpha(0.25f), 14f).Layout(UiAnchor.Bottom, 0f, -140f, 900f, 28f);
        track.raycastTarget = false;
        // Fills the whole track, because the panel shows progress through fillAmount: 2 of 8
        // seconds gives 0.25.
        var progress = Ui.Image(track, "Fill", UiStyle.Gold, 14f);
        progress.rectTransform.Fill();
        progress.raycastTarget = false;

        // Shares its place with the close button. For a rewarded advert the panel moves the
        // count's direct parent, so the text must stay a child of this badge: x becomes -60 - 150
        // = -210, leaving 30 between the two 120-wide badges.
        var badge = Ui.Image(root, "Countdown", UiStyle.Paper.WithAlpha(0.22f), HouseAdLayout.Badge / 2f)
            .Layout(UiAnchor.TopRight, HouseAdLayout.CornerOffset.X, HouseAdLayout.CornerOffset.Y, HouseAdLayout.Badge, HouseAdLayout.Badge);
        badge.raycastTarget = false;
        var countdown = Ui.Text(badge, "Seconds", "", UiStyle.LabelSize, UiStyle.Paper);
        countdown.rectTransform.Fill();
        var close = ScreenKit.IconButton(root, "Close", UiIcons.Close(UiStyle.Ink), UiStyle.Paper, UiAnchor.TopRight,
            HouseAdLayout.CornerOffset.X, HouseAdLayout.CornerOffset.Y, HouseAdLayout.Badge);

        var panel = root.sceneObject.AddComponent<HouseAdPanel>();
        (panel._backdrop, panel._glow, panel._art, panel._progress) = (backdrop, glow, art, progress);
        (panel._headline, panel._line, panel._note, panel._countdown, panel._close) = (headline, line, note, countdown, close);
        // Comes after the fields are set, since the panel's Awake adds the click listener to
        // _close and skips a null one. Awake then switches the object off until open is called.
        root.sceneObject.SetActive(true);
        return panel;
    }
}
