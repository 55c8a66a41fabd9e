/*
 * Draws a chain with a hairpin corner by moving the real mouse, and checks three screenshots for
 * the bend warning, the marker at the stop and the cause on the failure panel. The Script
 * component is a state machine: RunStep looks at the current step and the frames spent in it,
 * acts, and calls Next to go on. It records in seen what it found and keeps the pixel belonging to
 * each picture. The test reads these after the host has stopped, first the order of events, then
 * the colours around each pixel.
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

/// <summary>A sharp corner drawn with the real mouse: the warning colour shows on it while the finger is down, and once the chain stops there the marker shows before the panel.</summary>
public sealed class OutcomesInWindowTests
{
    private const string Title = "Domino outcomes test";
    /// <summary>
    /// The path runs up the floor from Pad to Corner and then back down and sideways to End, a turn
    /// of 135 degrees.
    /// </summary>
    private static readonly Vector3 Pad = new(0f, 0f, -1.5f), Corner = new(0f, 0f, -0.3f), End = new(0.8f, 0f, -1.1f);

    [DisplayFact]
    public void A_corner_too_sharp_shows_its_warning_then_the_marker_where_the_chain_stopped_then_the_cause()
    {
        using var folder = new TempFolder();
        var shots = new Shots(folder.Path);
        var world = new GameWorld();
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        var stage = new StageBuilder().Add(OBJ_TYPE.START_POS, Pad.X, Pad.Z).Add(OBJ_TYPE.GOAL_OBJ, 0f, 1.3f);
        var options = new GameOptions { DataDir = folder.Path, Stages = [stage.Text("00.json")] };
        Script? script = null;
        var host = new DesktopHost(world, new DesktopHostOptions { Title = Title, Frames = 1500 });
        int exit = host.Run(w =>
        {
            DominoGame.Install(w, options);
            script = new SceneObject("Player").AddComponent<Script>();
            script.capture = host.CaptureNextDrawing;
            script.shots = shots;
            script.stop = host.Stop;
        });

        Assert.Equal(0, exit);
        Assert.Empty(failures);
        // The script also records failed findings, such as "not warned", so a mismatch here tells
        // which stage of the run went wrong.
        Assert.Equal(new[] { "warned", "failed", "marked", "panel" }, script!.seen);
        Assert.True(Count(shots.bend, script.cornerPixel, 70, IsWarning) > 60, "no warning colour on the corner");
        Assert.True(Count(shots.marker, script.markerPixel, 40, IsMarker) > 80, "no marker over the stop");
        Assert.True(Count(shots.panel, script.reasonPixel, 60, IsInk) > 150, "no cause line on the panel");
    }

    private sealed record Shots(string folder)
    {
        public string bend => Path.Combine(folder, "bend.png");
        public string marker => Path.Combine(folder, "marker.png");
        public string panel => Path.Combine(folder, "panel.png");
    }

    /// <summary>
    /// The three colour tests use broad bands: (255, 150, 50) passes as warning, (200, 60, 50) as
    /// marker and (60, 60, 80) as ink, each failing the other two.
    /// </summary>
    private static bool IsWarning(Rgba32 p) => p.R > 220 && p.G is > 100 and < 190 && p.B < 110;

    private static bool IsMarker(Rgba32 p) => p.R > 170 && p.G < 110 && p.B < 100;

    private static bool IsInk(Rgba32 p) => p.R < 110 && p.G < 110 && p.B < 130;

    /// <summary>
    /// Counts matches in a square around the point, cut off at the picture's edges. Radius 40
    /// inside the picture covers 80 by 80 pixels, of which the marker must fill more than 80.
    /// </summary>
    private static int Count(string file, Vector2 around, int radius, Func<Rgba32, bool> wanted)
    {
        using var image = SixLabors.ImageSharp.Image.Load<Rgba32>(file);
        int found = 0;
        for (int y = Math.Max(0, (int)around.Y - radius); y < Math.Min(image.Height, (int)around.Y + radius); y++)
            for (int x = Math.Max(0, (int)around.X - radius); x < Math.Min(image.Width, (int)around.X + radius); x++)
                if (wanted(image[x, y])) found++;
        return found;
    }

    /// <summary>Draws start, corner and back with the mouse held, shoots the warning, lets go, and shoots the stop and the panel.</summary>
    private sealed class Script : WindowScript
    {
        private const int MovesIn = 40, MovesOut = 25;
        public Shots shots = new("");
        public Action stop = () => { };
        /// <summary>
        /// Stored when the picture is asked for, because the scene is gone by the time the test
        /// opens the files.
        /// </summary>
        public Vector2 cornerPixel, markerPixel, reasonPixel;
        private float _failedAt;

        protected override string windowTitle => Title;

        protected override void RunStep()
        {
            var mouse = new WindowMouse(Title);
            switch (step)
            {
                case 0 when state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == 0 && frame > 40:
                    mouse.Press(Pixel(Pad));
                    Next(null);
                    break;
                case 1 when inStep <= MovesIn:
                    // The cast keeps the division from being a whole-number one, which would hold
                    // the mouse at Pad until the last move. At inStep 10 the fraction is 0.25.
                    mouse.MoveTo(Vector2.Lerp(Pixel(Pad), Pixel(Corner), inStep / (float)MovesIn));
                    break;
                case 1 when inStep <= MovesIn + MovesOut:
                    mouse.MoveTo(Vector2.Lerp(Pixel(Corner), Pixel(End), (inStep - MovesIn) / (float)MovesOut));
                    break;
                // No case matches in the few frames after the last move, so the mouse rests at End
                // with the button still down and the warning has time to show.
                case 1 when inStep == MovesIn + MovesOut + 6:
                    cornerPixel = Pixel(Corner);
                    capture(shots.bend);
                    Next(SceneObject.FindFirst<BendWarning>()!.stretches.Count > 0 ? "warned" : "not warned");
                    break;
                // The button goes up only some frames after the picture was requested, so the
                // warning is shot while the finger is down.
                case 2 when inStep == 4:
                    mouse.Release();
                    break;
                case 2 when state == GAMESTATE.FAILED:
                    _failedAt = Time.time;
                    Next("failed");
                    break;
                // Game time, not frames: the window's frames last longer on a loaded machine.
                case 3 when Time.time - _failedAt > 0.8f:
                    var marker = SceneObject.FindFirst<FailureSpotlight>()!._marker!;
                    markerPixel = Pixel(marker.transform.position);
                    capture(shots.marker);
                    Next(marker.activeInHierarchy ? "marked" : "no marker");
                    break;
                // Passing null moves on without a name in the list the test compares.
                case 4 when CardShown():
                    Next(null);
                    break;
                case 5 when inStep == 10:
                    var reason = SceneObject.FindFirst<FailedCanvas>()!.transform.Find("Card/Reason")!;
                    reasonPixel = HeadlessClicks.ScreenCenterOf(reason.sceneObject.GetComponent<Text>()!);
                    capture(shots.panel);
                    Next("panel");
                    break;
                // Stopping a few frames after the last request leaves time for the panel's picture
                // to be drawn and written.
                case 6 when inStep == 3:
                    stop();
                    break;
            }
        }

        private static bool CardShown()
        {
            var card = SceneObject.FindFirst<FailedCanvas>()?.transform.Find("Card")?.sceneObject.GetComponent<RectTransform>();
            // The card counts as shown once its whole height lies above the screen's lower edge
            // or, in other words, its yMax is less than the screen height.
            return card != null && card.screenRect.yMax < GameWorld.Current.Screen.height;
        }
    }
}
