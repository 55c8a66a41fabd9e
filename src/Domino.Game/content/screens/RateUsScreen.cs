/*
 * Builds the rating dialog and gives RateUsCanvas the cover, the panel and the first stage index
 * it needs. The two buttons call that component's onYes and onNo, so it is created before them.
 * Unlike the builders that end in ScreenKit.Finish, Build returns nothing and activates the root
 * itself.
 */
using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The rate-us dialog over the result screens: a dimmed cover, and a card asking for a rating with a yes and a no.</summary>
public static class RateUsScreen
{
    /// <summary>
    /// Above ReplayHud's 5 and below the 50 of NoStageScreen, the fade's 100 and the loading
    /// cover's 200.
    /// </summary>
    public const int Order = 40;

    /// <summary>The dialog shows from this stage index on.</summary>
    public const int FirstStage = 5;

    public static void Build()
    {
        var root = ScreenKit.Root("RateUsCanvas", Order);
        // Starts fully transparent; RateUsCanvas gets the image so that it can dim it.
        var cover = Ui.Image(root, "Cover", UiStyle.Ink.WithAlpha(0f));
        cover.rectTransform.Fill();
        var panel = Ui.Image(root, "RateUsPanel", UiStyle.Paper, 60f).Layout(UiAnchor.Center, 0f, 0f, 880f, 1000f);
        ScreenKit.Title(panel, "Heading", "ENJOYING DOMINO?", UiStyle.LabelSize, UiStyle.Accent).Layout(UiAnchor.Top, 0f, 90f, 800f, 110f);
        // The stars are decoration, centred from -280 to 280, and take no touches.
        for (int i = 0; i < 5; i++)
        {
            var star = Ui.Icon(panel, $"Star{i}", UiIcons.StarIcon(UiStyle.Gold)).Layout(UiAnchor.Top, (i - 2) * 140f, 230f, 120f, 120f);
            star.raycastTarget = false;
        }
        Ui.Text(panel, "Line", "Tell other players what you think: rate the game on the store.", UiStyle.SmallSize, UiStyle.Ink)
            .Layout(UiAnchor.Top, 0f, 370f, 760f, 160f).wrap = true;
        var rate = root.sceneObject.AddComponent<RateUsCanvas>();
        (rate._cover, rate._panel, rate._viewingStageNumber) = (cover, panel.rectTransform, FirstStage);
        var yes = ScreenKit.WideButton(panel, "Rate", "RATE", UiStyle.Go, UiAnchor.Bottom, 0f, -230f);
        yes.onClick.AddListener(rate.onYes);
        yes.onClick.AddListener(() => GameSounds.play(GameSounds.Button));
        var no = Ui.Button(panel, "NoThanks", UiStyle.Soft, "NO, THANKS", UiStyle.SmallSize, UiStyle.Ink, 50f).Layout(UiAnchor.Bottom, 0f, -90f, 420f, 100f);
        no.onClick.AddListener(rate.onNo);
        no.onClick.AddListener(() => GameSounds.play(GameSounds.Button));
        // Activation comes last, once the fields and listeners are set.
        root.sceneObject.SetActive(true);
    }
}
