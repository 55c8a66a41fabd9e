/*
 * Tests how a CanvasRoot keeps track of its animated elements, without loading the game. A
 * HeadlessHost supplies the world, ScreenKit.Root and Finish enclose the building of a small
 * screen, and GameWorld.Current.Tick moves time on. The central rule is that slowest is the
 * element with the longest duration, and that its hide callback serves as the hide event of the
 * whole screen.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Screens;

public class ScreenFrameworkTests
{
    /// <summary>
    /// Ignores state changes, so that elements show and hide only when a test asks for it.
    /// </summary>
    private sealed class TestScreen : CanvasRoot
    {
        public override void onStageChange(GAMESTATE state) { }
    }

    /// <summary>A screen with a 0.6 s fade (no delay) and a 0.5 s slide delayed by 0.4 s.</summary>
    private static (TestScreen screen, Image fade, Image slide) Screen()
    {
        // Built for its effect: it provides the current world in which the screen is made and
        // which the tests then tick.
        _ = new HeadlessHost();
        var root = ScreenKit.Root("Test");
        var fade = Ui.Image(root, "Fading", Color.White).Fade(0.6f);
        var slide = Ui.Image(root, "Sliding", Color.White).Layout(UiAnchor.Center, 0f, 0f, 100f, 100f).Slide(new Vector2(0f, 500f), 0.5f, 0.4f);
        // Finish comes last, when the tweens are already attached, because the screen has to pick
        // its slowest from them.
        return (ScreenKit.Finish<TestScreen>(root), fade, slide);
    }

    [Fact]
    public void The_longest_duration_decides_when_a_screen_is_hidden_whatever_the_delays()
    {
        var (screen, fade, slide) = Screen();
        // The fade wins with 0.6 s against 0.5 s, although the slide ends later, at 0.4 + 0.5 =
        // 0.9 s.
        Assert.Same(fade.GetComponent<RectTransformAlphaTween>(), screen.slowest);
        long hiddenAt = -1;
        screen.onHideComplete!.AddListener(() => hiddenAt = Time.frameCount);
        screen.hideComponents();
        for (int i = 0; i < 60 && hiddenAt < 0; i++) GameWorld.Current.Tick(1f / 60f);
        // At 60 ticks a second, 0.6 s is 36 ticks, and two more are allowed. If the event never
        // came, hiddenAt would still be -1 and fail here.
        Assert.InRange(hiddenAt, 36, 38);
        Assert.True(slide.sceneObject.activeSelf, "the slide still runs until 0.9 s");
    }

    [Fact]
    public void Asking_for_the_hide_event_leaves_its_caller_the_only_run_time_listener()
    {
        var (screen, _, _) = Screen();
        screen.onHideComplete!.AddListener(() => { });
        // Reading the event a second time drops the listener added through the first read, which
        // is why the count below is 1 and not 2.
        screen.onHideComplete!.AddListener(() => { });
        Assert.Equal(1, screen.slowest!.onHideCompleteCallback.listenerCount);
    }

    [Fact]
    public void A_hide_first_snaps_the_element_shown_then_slides_it_out()
    {
        var (_, _, slide) = Screen();
        var move = slide.GetComponent<RectTransformMoveTween>()!;
        move.hideInstantly();
        Assert.False(slide.sceneObject.activeSelf);
        // The slide is hidden at this point. Without any tick it must be active again and at its
        // resting place, so that the way out starts from there.
        move.hideTween();
        Assert.True(slide.sceneObject.activeSelf);
        Assert.Equal(Vector2.Zero, slide.rectTransform.anchoredPosition);
    }

    [Fact]
    public void A_switch_element_is_never_the_slowest_so_the_screen_still_reports_its_hide()
    {
        _ = new HeadlessHost();
        var root = ScreenKit.Root("Switches");
        var toggle = Ui.Image(root, "Switch", Color.White);
        // At 1 s this would beat the fade's 0.3 s if switch elements were compared by duration.
        toggle.sceneObject.AddComponent<RectTransformToggleTween>()._duration = 1f;
        var fade = Ui.Image(root, "Fading", Color.White).Fade(0.3f);
        var screen = ScreenKit.Finish<TestScreen>(root);
        Assert.Same(fade.GetComponent<RectTransformAlphaTween>(), screen.slowest);
        bool hidden = false;
        screen.onHideComplete!.AddListener(() => hidden = true);
        screen.hideComponents();
        for (int i = 0; i < 60; i++) GameWorld.Current.Tick(1f / 60f);
        Assert.True(hidden);
        Assert.False(toggle.sceneObject.activeSelf);
    }

    /// <summary>
    /// Removes one of two elements and fires the hide of whichever is then the slowest. If the fade
    /// goes, the slide fires both its own listener and the screen's; if the slide goes, the fade
    /// fires only the screen's.
    /// </summary>
    [Theory]
    [InlineData("Fading", "Sliding", 1)]  // the slowest leaves: its listeners join the slide's own
    [InlineData("Sliding", "Fading", 0)]  // another leaves: the slowest keeps its listeners
    public void Removing_an_element_keeps_the_listeners_of_the_screens_hide(string removed, string slowestAfter, int slideOwnCalls)
    {
        var (screen, fade, slide) = Screen();
        int slideOwn = 0;
        slide.GetComponent<RectTransformMoveTween>()!.onHideCompleteCallback.AddListener(() => slideOwn++);
        int hides = 0;
        screen.onHideComplete!.AddListener(() => hides++);
        var gone = (removed == "Fading" ? fade : slide).GetComponent<RectTransformTweenBase>()!;
        screen.removeTweendedComponent(gone);
        Assert.Equal(slowestAfter, screen.slowest!.sceneObject.name);
        // Called directly instead of ticking through an animation, so the counts depend on the
        // listeners alone.
        screen.slowest.onHideComplete();
        Assert.Equal(1, hides);
        Assert.Equal(slideOwnCalls, slideOwn);
    }

    [Fact]
    public void Removing_the_last_element_leaves_a_screen_without_a_slowest()
    {
        _ = new HeadlessHost();
        var root = ScreenKit.Root("Single");
        var fade = Ui.Image(root, "Fading", Color.White).Fade(0.3f);
        var screen = ScreenKit.Finish<TestScreen>(root);
        screen.onHideComplete!.AddListener(() => { });
        screen.removeTweendedComponent(fade.GetComponent<RectTransformTweenBase>()!);
        // With no element left there is nothing to report a hide, so the event is null too and
        // callers must allow for that.
        Assert.Null(screen.slowest);
        Assert.Null(screen.onHideComplete);
    }
}
