using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The message that replaces the game when no stage can be read; above every screen, it takes every touch.</summary>
public static class NoStageScreen
{
    public const int Order = 50;

    public static NoStageNotice Build()
    {
        var root = ScreenKit.Root("NoStageCanvas", Order);
        var panel = Ui.Image(root, "Panel", UiStyle.Ink);
        panel.rectTransform.Fill();
        Ui.Text(panel, "Heading", "NO STAGE CAN BE READ", UiStyle.HeadingSize, UiStyle.Paper).Layout(UiAnchor.Center, 0f, -260f, 1000f, 240f);
        Ui.Text(panel, NoStageNotice.ReasonName, "", UiStyle.SmallSize, UiStyle.Soft).Layout(UiAnchor.Center, 0f, 120f, 960f, 480f);
        return ScreenKit.Finish<NoStageNotice>(root);
    }
}
