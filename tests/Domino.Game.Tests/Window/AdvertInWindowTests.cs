/*
 * Plays a stuck player's whole route through a desktop window and checks it afterwards from a log
 * and two screenshots. The test installs the game with two small stages and adds a script object,
 * which the world then updates while the host runs. The script moves through numbered steps, each
 * waiting for a game condition or a frame count, and notes the milestones it passes. When the last
 * step stops the host, control returns to the test, which checks the exit code, the gathered
 * exceptions, the milestones and the pixels of both pictures.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.UI;
using Domino.Game.Services.House;
using Domino.Game.Tests.Support;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Window;

/// <summary>A stuck player in the real window: a failed stage, the skip button, the house advert, the next stage, all with the real mouse.</summary>
public sealed class AdvertInWindowTests
{
    /// <summary>
    /// Names the window and is also how the script's mouse finds it, so both must use this one
    /// constant.
    /// </summary>
    private const string Title = "Domino advert test";

    [DisplayFact]
    public void Skip_shows_the_advert_which_closes_after_its_countdown_onto_the_next_stage()
    {
        // Declared first, so the folder outlives the run and the picture checks and goes only when
        // the test ends.
        using var folder = new TempFolder();
        string advertShot = Path.Combine(folder.Path, "advert.png");
        string nextShot = Path.Combine(folder.Path, "next.png");
        var world = new GameWorld();
        var failures = new List<string>();
        // Exceptions raised inside the world arrive here, not at the test, so they are collected
        // and asserted on after the run.
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        var options = new GameOptions
        {
            DataDir = folder.Path,
            Stages = [StageBuilder.Basic().Text("00.json"), StageBuilder.Basic().Drawings(2).Text("01.json")],
        };
        // Filled in by the callback passed to Run, and read again once the run is over to get its
        // milestones.
        Script? script = null;
        int exit;
        try
        {
            // The frame count bounds the run: a script stuck on a step ends with a short milestone
            // list instead of hanging the test.
            var host = new DesktopHost(world, new DesktopHostOptions { Title = Title, Frames = 2400 });
            exit = host.Run(w =>
            {
                DesktopServices.Register(w, folder.Path, new ServiceSettings());
                DominoGame.Install(w, options);
                script = new SceneObject("Player").AddComponent<Script>();
                (script.advertShot, script.nextShot, script.stop, script.capture) = (advertShot, nextShot, host.Stop, host.CaptureNextDrawing);
            });
        }
        finally
        {
            // In a finally block so that the services are disposed even when starting or running
            // the host throws.
            world.Services.DisposeAll();
        }

        // Checked before the milestones, so a crash is reported as itself and not as a missing
        // step.
        Assert.Equal(0, exit);
        Assert.Empty(failures);
        Assert.Equal(["failed", "advert", "closed after its countdown", "next title STAGE 2"], script!.seen);
        // The stage advert's picture: the diorama's floor over the advert's own backdrop.
        Assert.True(Share(advertShot, new Rectangle(40, 160, 640, 460), global::Domino.Game.Content.Palette.Floor) > 0.2, "no advert picture on screen");
        // The strip is 720 by 80, or 57,600 pixels, and more than 28,800 of them must match the
        // backdrop.
        Assert.True(Share(advertShot, new Rectangle(0, 1200, 720, 80), HouseCreatives.at(0).background) > 0.5, "no advert backdrop on screen");
        AssertVaried(nextShot, new Rectangle(160, 270, 400, 60), "the next stage's label");
    }

    /// <summary>The share of an area's pixels that show <paramref name="colour"/>.</summary>
    private static double Share(string file, Rectangle area, Engine.Rendering.Color colour)
    {
        using var image = SixLabors.ImageSharp.Image.Load<Rgba32>(file);
        int near = 0;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
            {
                var p = image[x, y];
                // The engine colour is scaled by 255 to compare with byte channels. The three
                // differences are summed: 3 off on each channel gives 9 and counts, 5 off on each
                // gives 15 and does not.
                if (Math.Abs(p.R - colour.r * 255) + Math.Abs(p.G - colour.g * 255) + Math.Abs(p.B - colour.b * 255) < 12) near++;
            }
        // The cast keeps the division from being done in whole numbers, which would give 0 for any
        // partial match.
        return near / (double)(area.Width * area.Height);
    }

    /// <summary>Text over the diorama shows many colours; a flat cover or an empty screen shows few.</summary>
    private static void AssertVaried(string file, Rectangle area, string what)
    {
        using var image = SixLabors.ImageSharp.Image.Load<Rgba32>(file);
        var colours = new HashSet<Rgba32>();
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
                colours.Add(image[x, y]);
        // The label area holds 24,000 pixels, and at least 41 distinct colours among them are
        // needed to pass.
        Assert.True(colours.Count > 40, $"{Path.GetFileName(file)} shows no {what} ({colours.Count} colours)");
    }

    /// <summary>Fails the first stage with a drawing that misses the goal, then skips it through the advert, with the real mouse; stops the run once done.</summary>
    private sealed class Script : WindowScript
    {
        public string advertShot = "", nextShot = "";
        public Action stop = () => { };

        protected override string windowTitle => Title;

        /// <summary>
        /// Looked up afresh on each use. The cast and the null-forgiving marks make it throw if
        /// another provider is registered or the panel's home is missing, so it is read only from
        /// the step that expects the advert.
        /// </summary>
        private static HouseAdPanel Panel => ((HouseAdProvider)GameWorld.Current.Services.Find<IAdProvider>()!).home!.panel;

        /// <summary>
        /// Builds a new object on each use, so a press and its later release go through different
        /// instances.
        /// </summary>
        private WindowMouse mouse => new(Title);

        /// <summary>
        /// Game time at which the failure was first seen; the wait for the failed panel is measured
        /// from it.
        /// </summary>
        private float _failedAt;

        protected override void RunStep()
        {
            // A case whose guard is false matches nothing, so the same step is tried again on the
            // next update. At most one step advances per update.
            switch (step)
            {
                // Besides the title of the first stage, this waits for a rewarded advert to be on
                // offer, since the route depends on skipping through one.
                case 0 when state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == 0 && ThirdParties.instance.hasRewarded && ThirdParties.instance.hasRewardedPlacement && frame > 40:
                    Next(null);
                    break;
                // Towards the goal, then away to the side: the chain stops short.
                case 1 when Drag(Pixel(new Vector3(0f, 0f, -1.5f)), Pixel(new Vector3(0.2f, 0f, -0.2f)), 25):
                    Next(null);
                    break;
                // Starts where the first drag ended. It finishes at x 1.2, z 0.2, while the goal
                // is at x 0, z 1.5, so the line ends about 1.8 units away from it.
                case 2 when Drag(Pixel(new Vector3(0.2f, 0f, -0.2f)), Pixel(new Vector3(1.2f, 0f, 0.2f)), 25):
                    Next(null);
                    break;
                case 3 when state == GAMESTATE.FAILED:
                    _failedAt = Time.time;
                    Next("failed");
                    break;
                // The panel waits while the camera shows where the chain stopped, then slides in: game time, not frames.
                case 4 when Time.time - _failedAt > global::Domino.Game.Content.Screens.ResultScreens.FailedPanelDelay + 0.75f:
                    mouse.Press(HeadlessClicks.ScreenCenterOf(SceneObject.FindFirst<SkipStageCheck>()!));
                    Next(null);
                    break;
                // The button stays down for several frames before it is lifted, as with a
                // hand-made click.
                case 5 when inStep > 4:
                    mouse.Release();
                    Next(null);
                    break;
                // Gives the opened panel some 30 frames on screen before it is pictured.
                case 6 when Panel.isOpen && inStep > 30:
                    capture(advertShot);
                    // If the countdown has already run out, the other label is recorded and the
                    // milestone check fails.
                    Next(Panel.watched ? "advert already over" : "advert");
                    break;
                // Close is pressed only once the advert counts as watched, which is what the
                // milestone's wording claims.
                case 7 when Panel.watched && inStep > 10:
                    mouse.Press(HeadlessClicks.ScreenCenterOf(Panel._close!));
                    Next("closed after its countdown");
                    break;
                case 8 when inStep > 4:
                    mouse.Release();
                    Next(null);
                    break;
                // Comparing with false also rejects null, so a missing fade object keeps the step
                // waiting just as a running fade does.
                case 9 when state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == 1 && TransitionFade.instance?.isFading() == false:
                    Next(null);
                    break;
                case 10 when inStep > 30:
                    capture(nextShot);
                    // Reads the label from the live title screen. Stage number 1 shows as "STAGE
                    // 2", because the label counts from one.
                    Next($"next title {SceneObject.FindFirst<TitleCanvas>()!.sceneObject.transform.Find("Stage")!.sceneObject.GetComponent<Text>()!.text}");
                    // The picture requested just above is read after the run, so the host must
                    // still draw this frame once stop has been called.
                    stop();
                    break;
            }
        }
    }
}
