/*
 * Assembles the banner strip's UI tree in code and hands back the HouseBanner behaviour that later
 * fills its text and toggles its visibility.
 */
using Domino.Engine.Core;
using Domino.Engine.UI;
using Domino.Game.Content;
using Domino.Game.Content.Screens;

namespace Domino.Game.Services.House;

/// <summary>Builds the banner strip: the game's mark, a line about the game and an advert tag on a dark band.</summary>
public static class HouseBannerBuilder
{
    public static HouseBanner Build(Transform parent)
    {
        var root = ScreenKit.Root("HouseBanner", HouseAdLayout.BannerOrder);
        // HouseAdverts passes its persistent object's transform, so the strip survives scene
        // loads.
        root.transform.SetParent(parent, false);
        // HouseBanner reserves this same height in BannerSpace while shown, so the drawn band and
        // the reserved space must keep sharing the constant.
        var band = Ui.Image(root, "Band", UiStyle.Ink).Layout(UiAnchor.BottomStretch, 0f, 0f, 0f, HouseAdLayout.BannerHeight);
        Ui.Image(band, "Edge", UiStyle.Gold).Layout(UiAnchor.TopStretch, 0f, 0f, 0f, 6f).raycastTarget = false;
        var mark = Ui.Icon(band, "Mark", UiIcons.Dominoes(Palette.Red, Palette.Blue, Palette.Yellow, Palette.Pip)).Layout(UiAnchor.Left, 60f, 0f, 120f, 120f);
        mark.raycastTarget = false;
        // Starts empty; HouseBanner writes a headline each time it becomes visible.
        var line = Ui.Text(band, "Line", "", UiStyle.SmallSize * 0.9f, UiStyle.Paper, TextAlignment.Left).Layout(UiAnchor.Left, 220f, 0f, 680f, 110f);
        var tag = Ui.Image(band, "Tag", UiStyle.Gold, 26f).Layout(UiAnchor.Right, -50f, 0f, 100f, 56f);
        tag.raycastTarget = false;
        Ui.Text(tag, "Label", "AD", UiStyle.SmallSize * 0.7f, UiStyle.Ink).rectTransform.Fill();
        var banner = root.sceneObject.AddComponent<HouseBanner>();
        // Without this link nextLine skips its write and the strip stays blank.
        banner._line = line;
        root.sceneObject.SetActive(true);
        return banner;
    }
}
