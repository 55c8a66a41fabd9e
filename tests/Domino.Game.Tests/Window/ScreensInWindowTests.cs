/*
 * Plays from the title through a drawn line to the cleared screen and on to the next stage, using
 * the real mouse in a real window. The script advances one guarded step at a time, records
 * milestones and asks the host for two screenshots on the way. After the run the test compares the
 * milestones and looks for text-coloured pixels in fixed areas of those screenshots. The script
 * does not stop the host, so the frame limit has to cover the whole walk.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Window;

/// <summary>A player clicking through title, play, cleared and next in the real window with the real mouse.</summary>
public sealed class ScreensInWindowTests
{
    private const string Title = "Domino screens test";

    [DisplayFact]
    public void Title_then_play_then_cleared_then_next_with_the_mouse_shows_each_screen_with_its_text()
    {
        using var folder = new TempFolder();
        string titleShot = Path.Combine(folder.Path, "title.png");
        string clearedShot = Path.Combine(folder.Path, "cleared.png");
        var world = new GameWorld();
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        var options = new GameOptions
        {
            DataDir = folder.Path,
            Stages = [StageBuilder.Basic().Text("00.json"), StageBuilder.Basic().Drawings(2).Text("01.json")],
        };
        Script? script = null;
        var host = new DesktopHost(world, new DesktopHostOptions { Title = Title, Frames = 1200 });
        int exit = host.Run(w =>
        {
            DominoGame.Install(w, options);
            script = new SceneObject("Player").AddComponent<Script>();
            // The script only requests pictures; the host writes them at its next drawing, into
            // the temporary folder that lives until the test ends.
            script.capture = host.CaptureNextDrawing;
            script.titleShot = titleShot;
            script.clearedShot = clearedShot;
        });

        Assert.Equal(0, exit);
        Assert.Empty(failures);
        Assert.Equal(new[] { "title", "play", "cleared", "next title" }, script!.seen);
        AssertHasText(titleShot, TitleTextArea);
        AssertHasText(clearedShot, ClearedTextArea);
    }

    /// <summary>Where the title's name is drawn in a 720x1280 window, and the cleared card's heading.</summary>
    private static readonly Rectangle TitleTextArea = new(60, 160, 600, 130);
    /// <summary>
    /// In window pixels: x from 100 to 619 and y from 435 to 504. A window of another size would
    /// place the heading elsewhere.
    /// </summary>
    private static readonly Rectangle ClearedTextArea = new(100, 435, 520, 70);

    /// <summary>Text leaves many pixels of its own colour against a varied background: not one flat colour, and not the diorama alone.</summary>
    private static void AssertHasText(string file, Rectangle area)
    {
        using var image = SixLabors.ImageSharp.Image.Load<Rgba32>(file);
        // Two measures work together: the number of colours rules out a blank area, and the count
        // of bright pixels rules out a varied background without text.
        var colours = new HashSet<Rgba32>();
        int bright = 0;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
            {
                var p = image[x, y];
                colours.Add(p);
                // The && pairs bind before the ||, so a pixel counts when it is nearly white, such
                // as (240, 240, 230), or strongly green, such as (60, 180, 90).
                if (p.R > 235 && p.G > 235 && p.B > 225 || p.R < 90 && p.G > 150 && p.B < 130) bright++;
            }
        Assert.True(colours.Count > 20, $"{Path.GetFileName(file)} looks blank there");
        Assert.True(bright > 400, $"{Path.GetFileName(file)} shows no text there ({bright} text pixels)");
    }

    /// <summary>Plays through the screens with xdotool, taking a screenshot on the title and on the cleared screen.</summary>
    private sealed class Script : WindowScript
    {
        public string titleShot = "", clearedShot = "";

        protected override string windowTitle => Title;

        protected override void RunStep()
        {
            switch (step)
            {
                case 0 when state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == 0 && frame > 40:
                    capture(titleShot);
                    Next("title");
                    break;
                // Leaves a few frames for the title to be drawn and captured before the drag
                // swipes it away.
                case 1 when inStep > 5:
                    Next(null);
                    break;
                // The player's first drawing, from the start pad to the goal, also swipes the title away.
                case 2 when Drag(Pixel(new Vector3(0f, 0f, -1.5f)), Pixel(new Vector3(0f, 0f, 1.3f)), 60):
                    Next(null);
                    break;
                // Reached after the drag has finished, because that same drag both leaves the
                // title and draws the line.
                case 3 when state == GAMESTATE.PLAY:
                    Next("play");
                    break;
                case 4 when state == GAMESTATE.CLEARED && inStep > 1:
                    Next("cleared");
                    break;
                // The wait comes before the capture and the press, so the cleared card has had 60
                // frames on screen when it is photographed.
                case 5 when inStep > 60:
                    capture(clearedShot);
                    var next = SceneObject.FindFirst<ToNextStageButton>()!;
                    // Only the press is sent here. The release follows in the next step, so the
                    // button is held for several frames.
                    Xdotool.Run($"{Xdotool.MoveTo(Title, HeadlessClicks.ScreenCenterOf(next))} mousedown 1");
                    Next(null);
                    break;
                case 6 when inStep > 4:
                    Xdotool.Run("mouseup 1");
                    Next(null);
                    break;
                // The stage number is checked too, since returning to the title of stage 0 would
                // not prove that the next button worked.
                case 7 when state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == 1:
                    Next("next title");
                    break;
            }
        }
    }
}
