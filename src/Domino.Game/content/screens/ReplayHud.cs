using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The fast-forward button, shown while a chain runs, and the tag that says a replay is playing.</summary>
public static class ReplayHud
{
    /// <summary>Above the screens, below the fade.</summary>
    private const int SortOrder = 5;

    public static void Build(FastForward fastForward)
    {
        var root = ScreenKit.Root("ReplayHud", SortOrder);
        var button = ScreenKit.IconButton(root, "FastForward", UiIcons.FastForward(UiStyle.Paper), UiStyle.Calm, UiAnchor.Bottom, 0f, -130f);
        button.sceneObject.SetActive(false);
        fastForward._button = button;
        var tag = Ui.Image(root, "ReplayTag", UiStyle.Accent, 40f).Layout(UiAnchor.Top, 0f, 300f, 360f, 90f);
        tag.raycastTarget = false;
        var label = Ui.Text(tag, "Label", "REPLAY", UiStyle.SmallSize, UiStyle.Paper);
        label.rectTransform.Fill();
        tag.sceneObject.SetActive(false);
        root.sceneObject.AddComponent<ReplayHudView>()._tag = tag.sceneObject;
        root.sceneObject.SetActive(true);
    }
}
