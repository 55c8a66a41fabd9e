using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The cleared and failed screens: a card sliding up with the outcome and what to do next.</summary>
public static class ResultScreens
{
    public static ClearedCanvas BuildCleared(GameController controller)
    {
        var root = ScreenKit.Root("ClearedCanvas");
        var card = ScreenKit.Card(root, 1000f, 60f);
        ScreenKit.Title(card, "Heading", "STAGE CLEAR!", UiStyle.HeadingSize, UiStyle.Go).Layout(UiAnchor.Top, 0f, 120f, 800f, 130f);
        for (int i = 0; i < 3; i++)
        {
            var star = Ui.Icon(card, $"Star{i}", UiIcons.StarIcon(UiStyle.Gold)).Layout(UiAnchor.Top, (i - 1) * 190f, i == 1 ? 260f : 290f, 170f, 170f);
            star.raycastTarget = false;
        }
        var stage = Ui.Text(card, "Stage", "STAGE 1", UiStyle.LabelSize, UiStyle.Ink).Layout(UiAnchor.Top, 0f, 500f, 700f, 90f);
        stage.sceneObject.AddComponent<StageLabelSetter>();

        var next = ScreenKit.WideButton(card, "Next", "NEXT", UiStyle.Go, UiAnchor.Bottom, 0f, -260f);
        next.sceneObject.AddComponent<ToNextStageButton>()._gameController = controller;
        var replay = ScreenKit.IconButton(card, "Replay", UiIcons.Retry(UiStyle.Paper), UiStyle.Calm, UiAnchor.Bottom, -200f, -90f, 130f);
        replay.sceneObject.AddComponent<ClearedResetButton>()._gameController = controller;
        var home = ScreenKit.IconButton(card, "Home", UiIcons.Home(UiStyle.Paper), UiStyle.Accent, UiAnchor.Bottom, 200f, -90f, 130f);
        home.sceneObject.AddComponent<ClearedToHome>()._gameController = controller;
        return ScreenKit.Finish<ClearedCanvas>(root);
    }

    public static FailedCanvas BuildFailed(RestartCurrentScene restart)
    {
        var root = ScreenKit.Root("FailedCanvas");
        var card = ScreenKit.Card(root, 1000f, 60f);
        ScreenKit.Title(card, "Heading", "SO CLOSE!", UiStyle.HeadingSize, UiStyle.Warn).Layout(UiAnchor.Top, 0f, 120f, 800f, 130f);
        Ui.Text(card, "Reason", "The chain stopped before the goal.", UiStyle.SmallSize, UiStyle.Ink).Layout(UiAnchor.Top, 0f, 300f, 760f, 160f).wrap = true;
        var stage = Ui.Text(card, "Stage", "STAGE 1", UiStyle.LabelSize, UiStyle.Ink).Layout(UiAnchor.Top, 0f, 500f, 700f, 90f);
        stage.sceneObject.AddComponent<StageLabelSetter>();
        var retry = ScreenKit.WideButton(card, "Retry", "RETRY", UiStyle.Accent, UiAnchor.Bottom, 0f, -200f);
        retry.sceneObject.AddComponent<RetryButton>();
        retry.onClick.AddListener(restart.palce);
        return ScreenKit.Finish<FailedCanvas>(root);
    }
}
