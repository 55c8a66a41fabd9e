/*
 * Feeds finger, key and mouse reports straight into a world's input and checks what Fingers,
 * Keyboard and Mouse show after each step. Fingers and keys must be reported anew before a step to
 * stay down, and a step without a report lifts them. A mouse button is instead reported with its
 * state.
 */
using System.Numerics;
using Domino.Engine.Hosting;
using Domino.Engine.Input;

namespace Domino.Engine.Tests.Input;

public class TouchInputTests
{
    [Fact]
    public void A_touch_goes_down_is_held_every_frame_and_lifts_once_with_scaled_deltas()
    {
        var host = new HeadlessHost();
        host.World.Screen.dpi = 100f;
        var log = new List<string>();
        Fingers.onFingerDown += f => log.Add($"down {f.index}");
        Fingers.onFingerUpdate += f => log.Add($"held {f.scaledDelta.X}");
        Fingers.onFingerUp += f => log.Add($"up {f.swipeScreenDelta.X}");

        host.World.Input.ReportFinger(0, new Vector2(10, 10));
        host.Step();
        host.World.Input.ReportFinger(0, new Vector2(15, 10));
        host.Step();
        // Nothing was reported before this step, and that is what lifts the finger. Its swipe is
        // 15 - 10 = 5 unscaled pixels.
        host.Step();

        // 5 pixels at 100 DPI are 10 scaled pixels at the reference 200 DPI.
        Assert.Equal(new[] { "down 0", "held 0", "held 10", "up 5" }, log);
        Assert.Empty(host.World.Input.touch.fingers);
    }

    [Fact]
    public void A_finger_that_starts_on_the_ui_says_so_for_its_whole_life()
    {
        var host = new HeadlessHost();
        // Points with Y below 100 count as UI. The finger starts at 50 and moves to 500, so the
        // started flag stays true while the over flag turns false.
        Fingers.touch.guiHitTest = p => p.Y < 100;
        var seen = new List<(bool started, bool over)>();
        Fingers.onFingerUpdate += f => seen.Add((f.startedOverGui, f.isOverGui));
        host.World.Input.ReportFinger(0, new Vector2(50, 50));
        host.Step();
        host.World.Input.ReportFinger(0, new Vector2(50, 500));
        host.Step();
        Assert.Equal(new[] { (true, true), (true, false) }, seen);
    }

    [Fact]
    public void Keys_and_buttons_report_press_and_release_on_single_frames()
    {
        var host = new HeadlessHost();
        host.World.Input.ReportKey(KeyCode.Z);
        host.World.Input.ReportMouse(new Vector2(3, 4), 1f, left: true);
        host.Step();
        Assert.True(Keyboard.GetKeyDown(KeyCode.Z) && Keyboard.GetKey(KeyCode.Z));
        Assert.True(Mouse.GetButtonDown(0));
        Assert.Equal(1f, Mouse.scrollDelta);
        // The key is reported again but the button is reported up, so this step has the key held
        // and the button released. The key lifts one step later, when its report is missing.
        host.World.Input.ReportKey(KeyCode.Z);
        host.World.Input.ReportMouse(new Vector2(3, 4), 0f, left: false);
        host.Step();
        Assert.False(Keyboard.GetKeyDown(KeyCode.Z));
        Assert.True(Mouse.GetButtonUp(0));
        host.Step();
        Assert.True(Keyboard.GetKeyUp(KeyCode.Z));
    }
}
