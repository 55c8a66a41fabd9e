/*
 * Checks the path from the desktop's mouse and keyboard to the engine's input, first as a key
 * table and then with events sent by xdotool to an open window. The window tests make a world
 * current, subscribe to its touch events and add a driver object before the host runs. The driver
 * fires commands on chosen frames, and the host ends the run at its frame limit. What the
 * subscribers recorded is asserted only afterwards.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Raylib;

namespace Domino.Game.Tests.Window;

/// <summary>The window's mouse and keyboard reach the world's input.</summary>
public sealed class DesktopInputTests
{
    [Fact]
    public void Every_engine_key_is_read_from_its_own_raylib_key()
    {
        var mapped = DesktopInput.keys.Select(k => k.key).ToHashSet();
        // None is left out because it stands for no key and needs no mapping.
        var missing = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None && !mapped.Contains(k));

        Assert.Empty(missing);
        // The check above finds unmapped keys; this one finds a raylib key used twice, which would
        // make the distinct count smaller than the table.
        Assert.Equal(DesktopInput.keys.Length, DesktopInput.keys.Select(k => k.raylibKey).Distinct().Count());
    }

    [DisplayFact]
    public void A_real_mouse_press_in_the_window_is_finger_zero_at_the_pointer()
    {
        const string title = "Domino input test";
        var world = new GameWorld();
        // Comes before the driver is created, since a new scene object takes no world as an
        // argument and relies on the current one.
        world.MakeCurrent();
        var downs = new List<Vector2>();
        int ups = 0;
        world.Input.touch.onFingerDown += f => downs.Add(f.screenPosition);
        world.Input.touch.onFingerUp += _ => ups++;
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        var driver = new SceneObject("Mouse driver").AddComponent<ScriptedFrames>();
        // Pressed on frame 5 and released on frame 20, both well inside the 40 frames of the run.
        driver.actions[5] = () => Xdotool.Run($"{Xdotool.MoveTo(title, new Vector2(300, 400))} mousedown 1");
        driver.actions[20] = () => Xdotool.Run("mouseup 1");

        int exitCode = new DesktopHost(world, new DesktopHostOptions { Title = title, Frames = 40 }).Run();

        Assert.Equal(0, exitCode);
        Assert.Empty(failures);
        var down = Assert.Single(downs);
        // Allows for a small rounding difference between the pointer's position and the one
        // reported.
        Assert.True(Vector2.Distance(down, new Vector2(300, 400)) < 1.5f, $"finger went down at {down}");
        Assert.Equal(1, ups);
    }

    [DisplayFact]
    public void A_click_and_a_key_tap_between_two_frames_each_go_down_and_up_once()
    {
        const string title = "Domino quick input test";
        var world = new GameWorld();
        world.MakeCurrent();
        var seen = new List<string>();
        world.Input.touch.onFingerDown += _ => seen.Add("finger down");
        world.Input.touch.onFingerUp += _ => seen.Add("finger up");
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        var driver = new SceneObject("Input driver").AddComponent<ScriptedFrames>();
        // Everything goes into one xdotool run, made from inside an update, so a press and its
        // release can both arrive before the next frame reads input. Input that only compared the
        // state at each frame would miss them.
        driver.actions[5] = () => Xdotool.Run($"{Xdotool.MoveTo(title, new Vector2(300, 400))} mousedown 1 mouseup 1 key Escape");
        // Key changes are polled here, so they must be looked at on every frame; finger events
        // come through the subscriptions above.
        driver.everyFrame = () =>
        {
            if (Keyboard.GetKeyDown(KeyCode.Escape)) seen.Add("Escape down");
            if (Keyboard.GetKeyUp(KeyCode.Escape)) seen.Add("Escape up");
        };

        int exitCode = new DesktopHost(world, new DesktopHostOptions { Title = title, Frames = 30 }).Run();

        Assert.Equal(0, exitCode);
        // Fingers and keys are compared separately, because only the order within each kind is
        // exact.
        Assert.Empty(failures);
        // xdotool leaves a pause before a key, so the key may come a frame after the click.
        Assert.Equal(new[] { "finger down", "finger up" }, seen.Where(s => s.StartsWith("finger")));
        Assert.Equal(new[] { "Escape down", "Escape up" }, seen.Where(s => s.StartsWith("Escape")));
        // Click before key is the order sent, and the joined list is shown on failure.
        Assert.True(seen.IndexOf("finger down") < seen.IndexOf("Escape down"), string.Join(", ", seen));
    }

    /// <summary>Runs an action on a given frame of the world, and another on every frame.</summary>
    private sealed class ScriptedFrames : Behaviour
    {
        public readonly Dictionary<long, Action> actions = new();
        public Action? everyFrame;

        protected override void Update()
        {
            // The frame's own action runs before the per-frame one, and frames without an entry
            // simply skip it.
            if (actions.TryGetValue(Time.frameCount, out var action)) action();
            everyFrame?.Invoke();
        }
    }
}
