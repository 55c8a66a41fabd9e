/*
 * Checks that clicking the title's daily button leads to a generated stage that looks furnished
 * and unlike the title's stage. The test runs the game in a desktop window with a script object
 * that pictures the title, clicks the button, waits for play to begin and pictures the result.
 * After the host stops, the test compares the milestones the script noted and then measures both
 * pictures over the same floor area. The pictures must therefore share one window size and be
 * written before the run ends.
 */
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.UI;
using Domino.Game.Daily;
using Domino.Game.Tests.Support;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Window;

/// <summary>The day's stage in the real window: the title's button clicked with the real mouse shows a generated diorama of the shipped kind.</summary>
public sealed class DailyInWindowTests
{
    /// <summary>
    /// Shared by the window and the xdotool commands, which find the window by it.
    /// </summary>
    private const string Title = "Domino daily test";

    /// <summary>The floor of a 720x1280 window below the title's name, where the diorama's props stand.</summary>
    private static readonly Rectangle FloorArea = new(40, 330, 640, 700);

    [DisplayFact]
    public void The_daily_button_clicked_with_the_mouse_shows_the_generated_stage_framed_and_furnished()
    {
        using var folder = new TempFolder();
        string titleShot = Path.Combine(folder.Path, "title.png");
        string dailyShot = Path.Combine(folder.Path, "daily.png");
        var world = new GameWorld();
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        // Fixing the day keeps the run independent of the calendar.
        var options = new GameOptions { DataDir = folder.Path, Stage = 1, NoAds = true, DailyDay = new DateOnly(2026, 12, 25) };
        Script? script = null;
        var host = new DesktopHost(world, new DesktopHostOptions { Title = Title, Frames = 3000 });
        int exit = host.Run(w =>
        {
            DominoGame.Install(w, options);
            script = new SceneObject("Player").AddComponent<Script>();
            (script.capture, script.stop, script.titleShot, script.dailyShot) = (host.CaptureNextDrawing, host.Stop, titleShot, dailyShot);
        });

        Assert.Equal(0, exit);
        Assert.Empty(failures);
        Assert.Equal(new[] { "title with the daily button", "daily stage" }, script!.seen);
        using var title = SixLabors.ImageSharp.Image.Load<Rgba32>(titleShot);
        using var daily = SixLabors.ImageSharp.Image.Load<Rgba32>(dailyShot);
        // Every second pixel each way is read, so the 640 by 700 area gives 112,000 samples, among
        // which more than 300 colours must appear.
        Assert.True(Colours(daily, FloorArea) > 300, "the daily stage's floor looks bare");
        // Guards against a click that changes the state but leaves the old diorama: over 11,200 of
        // the 112,000 samples must differ.
        Assert.True(Changed(title, daily, FloorArea) > 0.1, "the floor looks the same as the shipped stage's");
    }

    private static int Colours(Image<Rgba32> image, Rectangle area)
    {
        var colours = new HashSet<Rgba32>();
        for (int y = area.Top; y < area.Bottom; y += 2)
            for (int x = area.Left; x < area.Right; x += 2) colours.Add(image[x, y]);
        return colours.Count;
    }

    /// <summary>The share of the area's pixels that differ clearly between two pictures.</summary>
    private static double Changed(Image<Rgba32> a, Image<Rgba32> b, Rectangle area)
    {
        // The total is raised in the inner loop's step, so it counts the sampled pixels and not
        // the full area.
        int changed = 0, all = 0;
        for (int y = area.Top; y < area.Bottom; y += 2)
            for (int x = area.Left; x < area.Right; x += 2, all++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                // Channel differences are summed, so small shifts in shading are ignored: 20 on
                // each channel makes 60 and does not count, 21 on each makes 63 and does.
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60) changed++;
            }
        return changed / (double)all;
    }

    /// <summary>Waits for the day's stage to be proven, clicks the title's daily button and pictures the stage it plays.</summary>
    private sealed class Script : WindowScript
    {
        public string titleShot = "", dailyShot = "";
        public Action stop = () => { };

        protected override string windowTitle => Title;

        protected override void RunStep()
        {
            switch (step)
            {
                // The button's stage must exist before the click, so the step waits for its record
                // as well as for the title.
                case 0 when state == GAMESTATE.TITLE && DailyStage.instance?.record != null && frame > 60:
                    capture(titleShot);
                    Next("title with the daily button");
                    break;
                // The capture takes the next drawing, so a few frames pass before the click to
                // keep its effects out of the title picture.
                case 1 when inStep > 5:
                    var button = SceneObject.FindFirst<DailyButton>()!;
                    Xdotool.Run($"{Xdotool.MoveTo(Title, HeadlessClicks.ScreenCenterOf(button))} mousedown 1");
                    Next(null);
                    break;
                // Release is a separate command some frames later, so the button is held across
                // several updates.
                case 2 when inStep > 4:
                    Xdotool.Run("mouseup 1");
                    Next(null);
                    break;
                // Both conditions are needed: play alone could be an ordinary stage, and a missing
                // loader gives null, which is not true.
                case 3 when state == GAMESTATE.PLAY && StageLoader.instance?.playingDaily == true:
                    Next(null);
                    break;
                // Leaves about 90 frames of play before the picture.
                case 4 when inStep > 90:
                    capture(dailyShot);
                    Next("daily stage");
                    break;
                // Lets the requested picture be drawn before the host is told to stop.
                case 5 when inStep > 2:
                    stop();
                    break;
            }
        }
    }
}
