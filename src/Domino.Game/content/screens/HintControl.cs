using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The hint button a screen shows once the stage has failed three times, with its advert badge for hints past the free one.</summary>
public static class HintControl
{
    public const string Name = "Hint";

    /// <summary>Adds the button under a holder that fades with the screen; the holder stays, the button comes and goes.</summary>
    public static void Add(Canvas root, UiAnchor anchor, float x, float y)
    {
        var holder = Ui.Element(root, Name + "Holder").Layout(anchor, x, y, UiStyle.RoundButton, UiStyle.RoundButton);
        holder.Fade(0.3f);
        var button = ScreenKit.IconButton(holder, Name, UiIcons.Bulb(UiStyle.Ink), UiStyle.Gold, UiAnchor.Center, 0f, 0f);
        var badge = Ui.Image(button, "Advert", UiStyle.Paper, 20f).Layout(UiAnchor.Bottom, 0f, 20f, 70f, 40f);
        badge.raycastTarget = false;
        Ui.Text(badge, "Label", "AD", UiStyle.SmallSize * 0.55f, UiStyle.Ink).rectTransform.Fill();
        var control = holder.sceneObject.AddComponent<HintButton>();
        control._button = button;
        control._advertBadge = badge.sceneObject;
        control._viewer = button.sceneObject.AddComponent<RewardedAdViewer>();
        button.sceneObject.SetActive(false);
    }
}
