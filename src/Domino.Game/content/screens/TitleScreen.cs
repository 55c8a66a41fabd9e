using System.Numerics;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The title: the game's mark and name, the stage, a hint to swipe, the settings, skins and stage list buttons, and the promotion of another game.</summary>
public static class TitleScreen
{
    /// <summary>The title's mark, name and stage above, and its hint below, which the floor stays out of.</summary>
    public static readonly ScreenBands Clearance = new(top: 500f, bottom: 340f);

    /// <summary>The hint's middle above the screen's bottom, inside the band the floor keeps clear of.</summary>
    private const float HintHeight = 250f;

    public static TitleCanvas Build()
    {
        var root = ScreenKit.Root("TitleCanvas");
        var logo = Ui.Icon(root, "Logo", UiIcons.Dominoes(Palette.Red, Palette.Blue, Palette.Yellow, Palette.Pip))
            .Layout(UiAnchor.Top, 0f, 40f, 220f, 220f);
        logo.raycastTarget = false;
        logo.Slide(new Vector2(0f, -600f), 0.5f);
        ScreenKit.Title(root, "Name", "DOMINO", UiStyle.TitleSize, UiStyle.Paper).Layout(UiAnchor.Top, 0f, 250f, 900f, 180f).Fade(0.4f, 0.1f);
        var stage = ScreenKit.Title(root, "Stage", "STAGE 1", UiStyle.LabelSize, UiStyle.Paper).Layout(UiAnchor.Top, 0f, 410f, 700f, 80f);
        stage.sceneObject.AddComponent<StageLabelSetter>();
        stage.Fade(0.4f, 0.15f);

        var hint = ScreenKit.Title(root, "Hint", "Draw a path from the start to the goal", UiStyle.SmallSize, UiStyle.Paper)
            .Layout(UiAnchor.Bottom, 0f, -HintHeight, 1000f, 80f);
        hint.sceneObject.AddComponent<StageHintLabel>();
        var held = hint.sceneObject.AddComponent<HeldAboveScreenBottom>();
        held._height = HintHeight;
        held._aboveBanner = 60f;
        hint.Fade(0.5f, 0.2f);
        // The hand sits on the start pad and bobs inside a holder that fades, since a fade stops the tweens of its own element.
        var holder = Ui.Element(root, "Tutorial");
        holder.Anchor(UiAnchor.TopLeft).Size(160f, 160f);
        holder.pivot = new Vector2(0.5f, 0f);
        holder.sceneObject.AddComponent<FindStartPos>();
        holder.Fade(0.33f, 0.2f);
        holder.sceneObject.AddComponent<TutorialFinger>();
        var hand = Ui.Icon(holder, "Hand", UiIcons.Hand(Palette.Pip, UiStyle.Ink)).Layout(UiAnchor.Top, 0f, 0f, 160f, 160f);
        hand.raycastTarget = false;
        hand.rectTransform.DoAnchorPos(new Vector2(60f, -220f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        ScreenKit.IconButton(root, "Settings", UiIcons.Gear(UiStyle.Ink), UiStyle.Paper, UiAnchor.TopRight, -110f, 110f)
            .Fade(0.3f).sceneObject.AddComponent<CanvasStateChanger>()._toState = GameManager.GAMESTATE.SETTINGS;
        SkinsButton(root);
        ScreenKit.IconButton(root, "Stages", UiIcons.Grid(UiStyle.Calm), UiStyle.Paper, UiAnchor.TopLeft, 270f, 110f)
            .Fade(0.3f).sceneObject.AddComponent<CanvasStateChanger>()._toState = GameManager.GAMESTATE.STAGES;
        PromotionButton(root);
        DailyButton(root);
        HintControl.Add(root, UiAnchor.TopRight, -110f, 270f);
        return ScreenKit.Finish<TitleCanvas>(root);
    }

    /// <summary>Another of the publisher's games playing its loop under "MORE GAMES", below the settings and clear of the floor's middle; a tap opens its store page.</summary>
    private static void PromotionButton(Canvas root)
    {
        var holder = Ui.Element(root, "CrossPromotion").Layout(UiAnchor.TopRight, -110f, 410f, 170f, 220f);
        // A slide, not a fade: a fade shows every graphic under it again, and the button hides itself when there is nothing to promote.
        holder.Slide(new Vector2(400f, 0f), 0.4f, 0.1f);
        var button = Ui.Button(holder, "Promotion", UiStyle.Paper, cornerRadius: 34f).Layout(UiAnchor.Top, 0f, 0f, 170f, 170f);
        button.pressedScale = 0.92f;
        var screen = Ui.Image(button, "Screen", Engine.Rendering.Color.White);
        screen.rectTransform.Fill(9f, 9f, 9f, 9f);
        screen.raycastTarget = false;
        var tag = ScreenKit.Title(button, "Label", "MORE GAMES", UiStyle.SmallSize * 0.6f, UiStyle.Paper).Layout(UiAnchor.Bottom, 0f, 42f, 260f, 56f);
        tag.raycastTarget = false;
        button.onClick.AddListener(() => GameSounds.play(GameSounds.Button));
        holder.sceneObject.AddComponent<PromoPlayer>()._screen = screen;
        holder.sceneObject.AddComponent<CPButton>();
    }

    /// <summary>Plays the day's generated stage; a note below tells its stars and the streak of days.</summary>
    private static void DailyButton(Canvas root)
    {
        var button = Ui.Button(root, "Daily", UiStyle.Paper, "DAILY", 40f, UiStyle.Ink, 45f).Layout(UiAnchor.TopRight, -280f, 140f, 166f, 90f);
        button.pressedScale = 0.95f;
        button.Fade(0.3f);
        var daily = button.sceneObject.AddComponent<Daily.DailyButton>();
        daily._label = button.sceneObject.GetComponentInChildren<Text>();
        daily._note = ScreenKit.Title(button, "Note", "", UiStyle.SmallSize * 0.6f, UiStyle.Paper).Layout(UiAnchor.Bottom, 0f, 45f, 300f, 44f);
    }

    /// <summary>Opens the skin screen; a badge on it tells of a skin that stage progress unlocked.</summary>
    private static void SkinsButton(Canvas root)
    {
        var button = ScreenKit.IconButton(root, "Skins", UiIcons.Dominoes(Palette.Green, Palette.Pink, Palette.Purple, Palette.Pip), UiStyle.Paper, UiAnchor.TopLeft, 110f, 110f)
            .Fade(0.3f);
        button.sceneObject.AddComponent<CanvasStateChanger>()._toState = GameManager.GAMESTATE.BALL;
        var badge = Ui.Image(button, "New", UiStyle.Warn, 30f).Layout(UiAnchor.TopRight, 10f, -10f, 60f, 60f);
        badge.raycastTarget = false;
        Ui.Text(badge, "Mark", "!", UiStyle.SmallSize, UiStyle.Paper).rectTransform.Fill();
        var notify = button.sceneObject.AddComponent<NotifyNewSkin>();
        notify._newIcon = badge.sceneObject.AddComponent<CanvasGroup>();
        button.onClick.AddListener(notify.removeNotify);
    }
}
