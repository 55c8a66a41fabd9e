/*
 * Builds the HUD in code and wires its buttons and labels to the components that run them. Build
 * creates the progress bar empty and hands it the segment method as a factory, so segments are
 * made later, when the bar calls it. The recorder feeds the bar, the undo button needs the bar,
 * and both retry wiring and hint control are attached before ScreenKit.Finish returns the typed
 * canvas.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The in-game HUD: stage number, drawing progress, drawings left, retry, undo and settings.</summary>
public static class IngameScreen
{
    private const float SegmentWidth = 150f;
    private const float SegmentGap = 24f;

    public static IngameCanvas Build(DragPointsRecorder recorder, RestartCurrentScene restart)
    {
        var root = ScreenKit.Root("IngameCanvas");
        var number = Ui.Image(root, "StageNumber", UiStyle.Accent, 70f).Layout(UiAnchor.Top, 0f, 110f, 140f, 140f);
        var numberText = Ui.Text(number, "Number", "1", UiStyle.LabelSize, UiStyle.Paper);
        numberText.rectTransform.Fill();
        numberText.sceneObject.AddComponent<StageNumberSetter>();
        number.Slide(new Vector2(0f, -300f), 0.35f);

        var group = Ui.Element(root, "Progress").Layout(UiAnchor.Top, 0f, 280f, 700f, 40f);
        var bar = root.sceneObject.AddComponent<StageProgressBar>();
        bar._fillGroup = group;
        bar._dpr = recorder;
        // A method stands in the prefab's place: it is stored here, not called, and it reads the
        // drawing count at the moment it runs.
        bar._smallFillPrefab = segment;

        var badge = Ui.Image(root, "Badge", UiStyle.Paper, 45f).Layout(UiAnchor.TopRight, -130f, 110f, 180f, 90f);
        var count = Ui.Text(badge, "Count", "X 1", UiStyle.SmallSize, UiStyle.Ink);
        count.rectTransform.Fill();
        count.sceneObject.AddComponent<DragCountShower>();
        badge.Fade(0.3f);

        var hint = ScreenKit.Title(root, "Hint", "", UiStyle.SmallSize, UiStyle.Paper).Layout(UiAnchor.Bottom, 0f, -250f, 1000f, 80f);
        hint.sceneObject.AddComponent<StageHintLabel>()._inPlay = true;
        hint.Fade(0.4f, 0.3f);

        var retry = ScreenKit.IconButton(root, "Retry", UiIcons.Retry(UiStyle.Ink), UiStyle.Paper, UiAnchor.TopLeft, 110f, 110f);
        retry.sceneObject.AddComponent<RetryButton>();
        retry.onClick.AddListener(restart.palce);
        retry.Fade(0.3f);
        var undo = ScreenKit.IconButton(root, "Undo", UiIcons.Undo(UiStyle.Paper), UiStyle.Calm, UiAnchor.BottomLeft, 130f, -130f);
        var undoing = undo.sceneObject.AddComponent<UndoButton>();
        // Undo refers to the same bar, so the bar has to be created before this button.
        undoing._progressBar = bar;
        (undoing._liveColor, undoing._idleColor) = (UiStyle.Calm, Engine.Rendering.Color.FromHex("#a9acb6"));
        // Relies on IconButton naming its picture child "Icon"; with another name there, Find has
        // nothing to return and this line fails.
        undoing._icon = undo.transform.Find("Icon")!.sceneObject.GetComponent<Image>();
        undo.Fade(0.3f);
        ScreenKit.IconButton(root, "Settings", UiIcons.Gear(UiStyle.Ink), UiStyle.Paper, UiAnchor.BottomRight, -130f, -130f)
            .Fade(0.3f).sceneObject.AddComponent<CanvasStateChanger>()._toState = GameManager.GAMESTATE.SETTINGS;
        // HintControl.Add leaves its button inactive under an active holder, so the HUD opens
        // without it, in the place below the count badge.
        HintControl.Add(root, UiAnchor.TopRight, -110f, 270f);
        return ScreenKit.Finish<IngameCanvas>(root);
    }

    /// <summary>One segment, placed by its index among the drawings still available.</summary>
    private static FillDragProgress segment(Transform group)
    {
        // Read before the new slot is added, so the first segment gets 0, the next 1, and so on.
        int index = group.childCount;
        // At least 1, so that a count of zero still centres a lone segment instead of shifting it
        // by half a step.
        int count = Math.Max(1, DragPointsRecorder.CURRENT_DRAG_COUNT);
        var slot = Ui.Image(group.sceneObject.GetComponent<RectTransform>()!, $"Segment{index}", UiStyle.Soft, 20f);
        // Centres the row on the group with a step of 174: three drawings give -174, 0 and 174,
        // four give -261, -87, 87 and 261. Four take 672 of the group's 700 width. The count must
        // stay the same while a row is being made, or the spacing won't match.
        float x = (index - (count - 1) / 2f) * (SegmentWidth + SegmentGap);
        slot.Layout(UiAnchor.Center, x, 0f, SegmentWidth, 40f);
        slot.raycastTarget = false;
        var inner = Ui.Image(slot, "Inner", UiStyle.Go, 12f);
        inner.raycastTarget = false;
        // Anchored left with zero width, so the bar starts empty and grows rightwards.
        inner.rectTransform.Anchor(UiAnchor.Left).At(0f, 0f).Size(0f, FillDragProgress.InnerHeight);
        var fill = slot.sceneObject.AddComponent<FillDragProgress>();
        fill.inner = inner.rectTransform;
        return fill;
    }
}
