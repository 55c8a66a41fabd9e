/*
 * Drives a queue of raw input events through a headless host. Frame replays the queue into the
 * world's input and then steps once, so a step sees just what that replay let through and the rest
 * waits for later frames. The outcome is read in two ways: from the finger events that LogFingers
 * writes down, and from the polled state of mouse and keyboard after a step.
 */
using System.Numerics;
using Domino.Engine.Hosting;
using Domino.Engine.Input;
using Domino.Engine.Tests.UI;
using Domino.Engine.UI;

namespace Domino.Engine.Tests.Input;

/// <summary>Events a host queued between frames reach the game one frame at a time, in order, none lost.</summary>
public class InputEventQueueTests
{
    private static readonly Vector2 A = new(100, 200), B = new(300, 200);

    private readonly InputEventQueue _queue = new();

    [Fact]
    public void A_press_and_release_inside_one_frame_go_down_are_held_and_lift_on_the_next_frame()
    {
        var host = new HeadlessHost();
        var log = LogFingers();
        var buttons = new List<string>();

        _queue.MovePointer(A);
        _queue.PressButton(0);
        _queue.ReleaseButton(0);
        // The press takes the first frame and the release is kept for the second, although both
        // were queued before either. The third frame shows that nothing is repeated.
        for (int frame = 0; frame < 3; frame++)
        {
            Frame(host);
            buttons.Add($"{Mouse.GetButtonDown(0)} {Mouse.GetButton(0)} {Mouse.GetButtonUp(0)}");
        }

        Assert.Equal(new[] { $"down {A}", $"held {A}", $"up {A}" }, log);
        Assert.Equal(new[] { "True True False", "False False True", "False False False" }, buttons);
        Assert.Equal(0, _queue.pending);
    }

    [Fact]
    public void A_press_a_move_and_a_release_in_one_frame_go_down_where_pressed_and_lift_where_released()
    {
        var host = new HeadlessHost();
        var log = LogFingers();

        _queue.MovePointer(A);
        _queue.PressButton(0);
        _queue.MovePointer(B);
        _queue.ReleaseButton(0);
        // The press has to be seen at A before the move is let through, or the finger would go
        // down at B. A held line at B then comes before the lift, and the spare frame would expose
        // a repeated event.
        Frame(host, 4);

        Assert.Equal(new[] { $"down {A}", $"held {A}", $"held {B}", $"up {B}" }, log);
    }

    [Fact]
    public void A_held_button_stays_down_over_frames_without_events_and_the_wheel_goes_to_one_frame()
    {
        var host = new HeadlessHost();
        var log = LogFingers();

        _queue.MovePointer(A);
        _queue.PressButton(0);
        _queue.Scroll(1f);
        _queue.Scroll(0.5f);
        // Both wheel events land in this one frame and add up: 1 + 0.5 = 1.5.
        Frame(host);
        Assert.Equal(1.5f, Mouse.scrollDelta);
        Frame(host, 3);

        // The first frame logs both down and held, and the three frames without events log one
        // held each, which makes five lines.
        Assert.Equal(new[] { $"down {A}", $"held {A}", $"held {A}", $"held {A}", $"held {A}" }, log);
        Assert.Equal(0f, Mouse.scrollDelta);
    }

    [Fact]
    public void Three_quick_clicks_on_a_button_inside_one_frame_click_it_three_times()
    {
        var ui = new UiScene();
        _queue.MovePointer(HeadlessClicks.ScreenCenterOf(ui.Button));
        for (int i = 0; i < 3; i++)
        {
            _queue.PressButton(0);
            _queue.ReleaseButton(0);
        }

        // A click needs one frame for the press and another for the release, so three clicks take
        // 3 * 2 = 6 frames.
        Frame(ui.Host, 6);

        Assert.Equal(3, ui.Clicks);
    }

    /// <summary>
    /// Each case holds a name, the events to queue and the expected text per frame, so the length
    /// of the array is also the number of frames run. A second press of the same key waits until
    /// its release was seen, while the press of another key may share the frame of that release.
    /// </summary>
    public static TheoryData<string, Action<InputEventQueue>, string[]> KeyCases => new()
    {
        { "a short press", q => { q.PressKey(KeyCode.Escape); q.ReleaseKey(KeyCode.Escape); }, ["Escape down", "Escape up", ""] },
        { "two keys at once", q => { q.PressKey(KeyCode.A); q.PressKey(KeyCode.B); }, ["A down, B down", "A held, B held", "A held, B held"] },
        {
            "one key twice", q => { q.PressKey(KeyCode.A); q.ReleaseKey(KeyCode.A); q.PressKey(KeyCode.A); q.ReleaseKey(KeyCode.A); },
            ["A down", "A up", "A down", "A up"]
        },
        { "a key pressed after a short press", q => { q.PressKey(KeyCode.A); q.ReleaseKey(KeyCode.A); q.PressKey(KeyCode.B); }, ["A down", "A up, B down", "B held"] },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void Every_key_press_is_seen_down_on_one_frame_and_up_on_a_later_one(string name, Action<InputEventQueue> press, string[] frames)
    {
        var host = new HeadlessHost();
        press(_queue);
        var seen = new List<string>();
        for (int i = 0; i < frames.Length; i++)
        {
            Frame(host);
            // The keys are asked in a fixed order, which is the order of names within an expected
            // text.
            seen.Add(string.Join(", ", new[] { KeyCode.A, KeyCode.B, KeyCode.Escape }.Select(KeyState).Where(s => s != null)));
        }

        Assert.True(frames.SequenceEqual(seen), $"{name}: {string.Join(" | ", seen)}");
    }

    /// <summary>
    /// Down is tested before held because a key counts as both on the frame it is pressed. A key
    /// with nothing to tell gives null and is filtered out.
    /// </summary>
    private static string? KeyState(KeyCode key) =>
        Keyboard.GetKeyDown(key) ? $"{key} down" : Keyboard.GetKeyUp(key) ? $"{key} up" : Keyboard.GetKey(key) ? $"{key} held" : null;

    private void Frame(HeadlessHost host, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // Replay comes before the step, so the events let through are seen by this step and
            // not the next.
            _queue.Replay(host.World.Input);
            host.Step();
        }
    }

    /// <summary>
    /// The list is returned empty and filled by the handlers as frames run. Positions are turned
    /// into text at once, so a line keeps the value from the moment of its event.
    /// </summary>
    private static List<string> LogFingers()
    {
        var log = new List<string>();
        Fingers.onFingerDown += f => log.Add($"down {f.screenPosition}");
        Fingers.onFingerUpdate += f => log.Add($"held {f.screenPosition}");
        Fingers.onFingerUp += f => log.Add($"up {f.screenPosition}");
        return log;
    }
}
