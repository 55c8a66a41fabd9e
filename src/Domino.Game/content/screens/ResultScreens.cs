/*
 * Builds the two result cards and connects their buttons to the controller or the restart object
 * passed in. Both share AddReplayButtons, which places its pair level with the card's main button,
 * so the caller passes the same y it used for that button. The cleared card adds stars and moves
 * on at a press of Next; the failed card adds the cause of failure, a retry and a skip that moves
 * on after a rewarded advert. Labels and stars get their content from components attached here.
 */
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
        AddStars(card);
        var stage = Ui.Text(card, "Stage", "STAGE 1", UiStyle.LabelSize, UiStyle.Ink).Layout(UiAnchor.Top, 0f, 500f, 700f, 90f);
        stage.sceneObject.AddComponent<StageLabelSetter>();

        var next = ScreenKit.WideButton(card, "Next", "NEXT", UiStyle.Go, UiAnchor.Bottom, 0f, -260f);
        var advance = next.sceneObject.AddComponent<ToNextStageButton>();
        advance._gameController = controller;
        // Pressing Next calls toNextStage directly, with no advert reward needed, unlike Skip on
        // the failed card.
        next.onClick.AddListener(advance.toNextStage);
        next.onClick.AddListener(advance.playButtonSound);
        next.sceneObject.AddComponent<InterstitialViwer>();
        // The height must match Next's -260, so that the two side buttons stay in line with it.
        AddReplayButtons(card, -260f);
        var replay = ScreenKit.IconButton(card, "Replay", UiIcons.Retry(UiStyle.Paper), UiStyle.Calm, UiAnchor.Bottom, -200f, -90f, 130f);
        replay.sceneObject.AddComponent<ClearedResetButton>()._gameController = controller;
        var home = ScreenKit.IconButton(card, "Home", UiIcons.Home(UiStyle.Paper), UiStyle.Accent, UiAnchor.Bottom, 200f, -90f, 130f);
        home.sceneObject.AddComponent<ClearedToHome>()._gameController = controller;
        return ScreenKit.Finish<ClearedCanvas>(root);
    }

    /// <summary>Seconds the failed panel waits while the camera shows where the chain stopped.</summary>
    public const float FailedPanelDelay = 1.3f;

    /// <summary>Three stars in an arc, the middle one raised; the clear's rating lights them.</summary>
    private static void AddStars(Image card)
    {
        var row = Ui.Element(card, "Stars").Layout(UiAnchor.Top, 0f, 260f, 600f, 200f);
        var shower = row.sceneObject.AddComponent<ClearedStars>();
        shower._earnedColor = UiStyle.Gold;
        shower._missedColor = UiStyle.Soft;
        // The array's length comes from StarRating, but the layout below is drawn for three; a
        // different number would need new offsets.
        shower._stars = new Image[StarRating.MostStars];
        for (int i = 0; i < shower._stars.Length; i++)
        {
            // Centres are at -190, 0 and 190, which fills 550 of the row's 600. The outer two lie
            // 30 lower to form the arc. The icon is white so that the earned or missed colour can
            // tint it without being mixed with another.
            var star = Ui.Icon(row, $"Star{i}", UiIcons.StarIcon(Engine.Rendering.Color.White)).Layout(UiAnchor.Top, (i - 1) * 190f, i == 1 ? 0f : 30f, 170f, 170f);
            star.raycastTarget = false;
            shower._stars[i] = star;
        }
    }

    public static FailedCanvas BuildFailed(RestartCurrentScene restart, GameController controller)
    {
        var root = ScreenKit.Root("FailedCanvas");
        // The delay goes to the card, so the whole panel waits, not just its heading.
        var card = ScreenKit.Card(root, 1120f, 60f, FailedPanelDelay);
        var heading = ScreenKit.Title(card, "Heading", FailureCauseLabel.CloseHeading, UiStyle.HeadingSize, UiStyle.Warn).Layout(UiAnchor.Top, 0f, 120f, 800f, 130f);
        // The text for a null cause is shown until FailureCauseLabel, which is handed both texts
        // below, sets another.
        var reason = Ui.Text(card, "Reason", FailureCauseLabel.Line(null), UiStyle.SmallSize, UiStyle.Ink).Layout(UiAnchor.Top, 0f, 300f, 760f, 160f);
        // Wrapping lets a long reason break within its 760 width.
        reason.wrap = true;
        var cause = card.sceneObject.AddComponent<FailureCauseLabel>();
        cause._heading = heading;
        cause._reason = reason;
        var home = ScreenKit.IconButton(card, "Home", UiIcons.Home(UiStyle.Paper), UiStyle.Calm, UiAnchor.TopLeft, 80f, 80f, 100f);
        home.sceneObject.AddComponent<FailedToHome>()._gameController = controller;
        var stage = Ui.Text(card, "Stage", "STAGE 1", UiStyle.LabelSize, UiStyle.Ink).Layout(UiAnchor.Top, 0f, 500f, 700f, 90f);
        stage.sceneObject.AddComponent<StageLabelSetter>();
        var retry = ScreenKit.WideButton(card, "Retry", "RETRY", UiStyle.Accent, UiAnchor.Bottom, 0f, -290f);
        retry.sceneObject.AddComponent<RetryButton>();
        // The same restart method as the HUD's retry button, so both ways of retrying behave
        // alike.
        retry.onClick.AddListener(restart.palce);
        retry.sceneObject.AddComponent<InterstitialViwer>();
        AddReplayButtons(card, -290f);
        AddSkip(card, controller);
        return ScreenKit.Finish<FailedCanvas>(root);
    }

    /// <summary>Either side of the card's main button: watch the run again, and keep its replay.</summary>
    private static void AddReplayButtons(Image card, float y)
    {
        // These sit 350 either side of the centre to leave room for the wide button between them.
        // The behaviours bring their own actions, so no listener is added here.
        ScreenKit.IconButton(card, "WatchAgain", UiIcons.Play(UiStyle.Paper), UiStyle.Calm, UiAnchor.Bottom, -350f, y, ReplayButtonSize)
            .sceneObject.AddComponent<WatchAgainButton>();
        ScreenKit.IconButton(card, "SaveReplay", UiIcons.Save(UiStyle.Paper), UiStyle.Calm, UiAnchor.Bottom, 350f, y, ReplayButtonSize)
            .sceneObject.AddComponent<SaveReplayButton>();
    }

    private const float ReplayButtonSize = 110f;

    /// <summary>The way past a stage the player is stuck on: a rewarded advert, then the next stage.</summary>
    private static void AddSkip(Image card, GameController controller)
    {
        var skip = ScreenKit.WideButton(card, "Skip", "SKIP", UiStyle.Calm, UiAnchor.Bottom, 0f, -110f);
        var badge = Ui.Image(skip, "Advert", UiStyle.Gold, 28f).Layout(UiAnchor.Right, -40f, 0f, 96f, 56f);
        // Without this, the badge would catch presses meant for the Skip button beneath it.
        badge.raycastTarget = false;
        Ui.Text(badge, "Label", "AD", UiStyle.SmallSize * 0.7f, UiStyle.Ink).rectTransform.Fill();
        skip.sceneObject.AddComponent<SkipStageCheck>();
        var viewer = skip.sceneObject.AddComponent<RewardedAdViewer>();
        var advance = skip.sceneObject.AddComponent<ToNextStageButton>();
        advance._gameController = controller;
        // A press starts the advert and plays the sound, but doesn't change the stage.
        skip.onClick.AddListener(viewer.watchRewarded);
        skip.onClick.AddListener(advance.playButtonSound);
        // The stage advances from the viewer's reward event. Adding toNextStage to onClick as well
        // would let the player skip without earning the reward.
        viewer.onRewarded.AddListener(advance.toNextStage);
    }
}
