/*
 * Checks how finger input becomes button clicks, toggles and the flag that tells the game a touch
 * began on the GUI. A finger counts as down in a frame for which it was reported and as released
 * in the first step without a report; Tap, Drag and Click wrap that pattern. UiScene supplies a
 * panel with one centred button and counts its clicks. The tests then hide, disable or cover parts
 * of it and look at both the click count and the over-GUI flag.
 */
using System.Numerics;
using Domino.Engine.Input;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void A_tap_at_a_buttons_centre_clicks_it_once_on_the_release()
    {
        var ui = new UiScene();
        var centre = HeadlessClicks.ScreenCenterOf(ui.Button);
        Assert.Equal(new Vector2(270, 480), centre);

        ui.Host.World.Input.ReportFinger(0, centre);
        ui.Host.Step();
        Assert.Equal(0, ui.Clicks);
        Assert.True(ui.Button.isPressed);
        Assert.Equal(SelectionState.Pressed, ui.Button.state);

        // No report precedes this step, so it is the release and brings the click. The five
        // further steps show that it is not repeated.
        ui.Host.Step();
        ui.Host.Step(5);
        Assert.Equal(1, ui.Clicks);
        Assert.False(ui.Button.isPressed);
    }

    [Fact]
    public void A_finger_that_starts_on_a_button_is_over_the_gui_and_one_that_starts_off_it_is_not()
    {
        var ui = new UiScene();
        // The panel would catch the second tap at (20, 20) and make it count as GUI, so it is
        // taken out of raycasts.
        ui.Panel.raycastTarget = false;
        var seen = new List<(Vector2 start, bool startedOverGui)>();
        Fingers.onFingerDown += f => seen.Add((f.startScreenPosition, f.startedOverGui));

        ui.Host.Tap(HeadlessClicks.ScreenCenterOf(ui.Button));
        ui.Host.Tap(new Vector2(20, 20));

        Assert.Equal(new[] { true, false }, seen.Select(s => s.startedOverGui));
    }

    /// <summary>
    /// The button covers 200 by 100 pixels around (270, 480), so (20, 20) is well clear of it.
    /// </summary>
    [Theory]
    [InlineData("pressed off the button, released on it", 20, 20, 270, 480)]
    [InlineData("pressed on the button, released off it", 270, 480, 20, 20)]
    public void A_press_and_release_must_both_be_over_the_button(string name, float fromX, float fromY, float toX, float toY)
    {
        var ui = new UiScene();

        ui.Host.Drag(new Vector2(fromX, fromY), new Vector2(toX, toY));

        Assert.True(ui.Clicks == 0, name);
        Assert.False(ui.Button.isPressed);
    }

    [Fact]
    public void A_press_that_leaves_the_button_and_comes_back_still_clicks()
    {
        var ui = new UiScene();
        var centre = HeadlessClicks.ScreenCenterOf(ui.Button);

        ui.Host.World.Input.ReportFinger(0, centre);
        ui.Host.Step();
        // The finger stays down but moves off, which lifts the pressed look without giving up the
        // press. Coming back before the release is enough for a click.
        ui.Host.World.Input.ReportFinger(0, new Vector2(20, 20));
        ui.Host.Step();
        Assert.False(ui.Button.isPressed);
        ui.Host.World.Input.ReportFinger(0, centre);
        ui.Host.Step();
        ui.Host.Step();

        Assert.Equal(1, ui.Clicks);
    }

    /// <summary>
    /// Each case pairs a label for the failure message with the action that hides the button,
    /// either through the group or through the scene.
    /// </summary>
    public static TheoryData<string, Action<UiScene, CanvasGroup>> Hidden => new()
    {
        { "group faded to alpha 0", (_, g) => g.alpha = 0f },
        { "group not blocking raycasts", (_, g) => g.blocksRaycasts = false },
        { "panel object inactive", (ui, _) => ui.Panel.sceneObject.SetActive(false) },
        { "canvas disabled", (ui, _) => ui.Canvas.enabled = false },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void A_hidden_group_or_element_neither_clicks_nor_counts_as_gui(string name, Action<UiScene, CanvasGroup> hide)
    {
        var ui = new UiScene();
        var group = ui.Panel.sceneObject.AddComponent<CanvasGroup>();
        // The centre is worked out before hiding, so the tap goes to where the button was laid
        // out.
        var centre = HeadlessClicks.ScreenCenterOf(ui.Button);
        hide(ui, group);
        // Starts as null because Assert.False also fails on null, so the test proves that the
        // finger event came and not just that it was never true.
        bool? overGui = null;
        Fingers.onFingerDown += f => overGui = f.startedOverGui;

        ui.Host.Tap(centre);

        Assert.True(ui.Clicks == 0, name);
        Assert.False(overGui, name);
    }

    [Fact]
    public void A_group_that_is_not_interactable_shows_its_buttons_disabled_and_still_shields_the_game()
    {
        var ui = new UiScene();
        var group = ui.Panel.sceneObject.AddComponent<CanvasGroup>();
        // Unlike a group that does not block raycasts, this one still catches the touch: there is
        // no click, but the game is told that the finger began on the GUI.
        group.interactable = false;
        bool? overGui = null;
        Fingers.onFingerDown += f => overGui = f.startedOverGui;

        ui.Host.Click(ui.Button);

        Assert.Equal(0, ui.Clicks);
        Assert.True(overGui);
        Assert.Equal(SelectionState.Disabled, ui.Button.state);
        var drawn = ui.Host.World.UI.BuildDrawList().Single(d => d.source == ui.Button.targetGraphic);
        Assert.Equal(ui.Button.disabledColor.a, drawn.color.a, 3);
    }

    [Fact]
    public void A_button_made_not_interactable_during_the_press_does_not_click()
    {
        var ui = new UiScene();
        ui.Host.World.Input.ReportFinger(0, HeadlessClicks.ScreenCenterOf(ui.Button));
        ui.Host.Step();
        // The change falls between the press and the release, so a click must depend on the
        // button's state at the release and not only at the press.
        ui.Button.interactable = false;
        ui.Host.Step();
        Assert.Equal(0, ui.Clicks);
    }

    [Fact]
    public void A_label_on_a_button_passes_the_press_to_the_button_and_a_loose_label_does_not_block_the_game()
    {
        var ui = new UiScene();
        // With the panel out of raycasts nothing lies behind the loose label, so IsOverGui there
        // depends on the label alone.
        ui.Panel.raycastTarget = false;
        var loose = Ui.Text(ui.Panel, "Stage", "STAGE 1", 60).Layout(UiAnchor.Top, 0, 20, 400, 100);

        // The click is aimed at the label's own centre, yet the button around it must receive it.
        ui.Host.Click(ui.Button.GetComponent<RectTransform>()!.transform.Find("Label")!.sceneObject.GetComponent<Text>()!);

        Assert.Equal(1, ui.Clicks);
        Assert.False(ui.Host.World.UI.IsOverGui(HeadlessClicks.ScreenCenterOf(loose)));
    }

    [Fact]
    public void A_toggle_flips_on_each_click_and_reports_the_new_state()
    {
        var ui = new UiScene();
        var toggle = Ui.Toggle(ui.Panel, "Sound", Color.White, Color.Black, isOn: true).Layout(UiAnchor.Top, 0, 100, 120, 120);
        var states = new List<bool>();
        toggle.onValueChanged.AddListener(states.Add);

        ui.Host.Click(toggle);
        Assert.False(toggle.isOn);
        // The check mark graphic is switched on and off together with isOn.
        Assert.False(toggle.graphic!.enabled);
        ui.Host.Click(toggle);

        Assert.True(toggle.isOn);
        Assert.True(toggle.graphic.enabled);
        Assert.Equal(new[] { false, true }, states);
    }

    [Fact]
    public void A_throwing_listener_is_reported_and_the_next_listener_still_runs()
    {
        var ui = new UiScene();
        var errors = new List<Exception>();
        ui.Host.World.UnhandledException += (e, _) => errors.Add(e);
        // Clears what the scene had attached, so only the two listeners below run. The throwing
        // one is added first, so the counter proves that the call goes on past it.
        ui.Button.onClick.RemoveAllListeners();
        int after = 0;
        ui.Button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        ui.Button.onClick.AddListener(() => after++);

        ui.Host.Click(ui.Button);

        Assert.Single(errors);
        Assert.Equal(1, after);
    }
}
