/*
 * Renders a standing line of red dominoes in a real window and checks from a screenshot that their
 * red stays bright. The test writes a one-stage game into a temporary folder, and the run's setup
 * callback installs the game and hands a watcher the host's capture and stop actions. The
 * watcher's routine steps from title to play, records where the row's ends fall on screen, takes
 * the picture and stops the host. Only after the run returns does the test read those two points
 * and the image.
 */
using System.Collections;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Game.Tests.Support;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Window;

/// <summary>Standing pieces as the camera sees them: their shaded faces still read as the piece's own colour.</summary>
public sealed class StandingPiecesInWindowTests
{
    /// <summary>The red piece's body colour.</summary>
    private static readonly Rgb24 Red = new(0xe8, 0x48, 0x3f);

    [DisplayFact]
    public void A_row_of_standing_red_pieces_shows_a_bright_red_on_screen()
    {
        using var folder = new TempFolder();
        string shot = Path.Combine(folder.Path, "standing.png");
        var stage = StageBuilder.Basic().DominoLine(new Vector2(0f, -1f), new Vector2(0f, 1f)).Look(new Engine.Rendering.Color(0.62f, 0.8f, 0.5f), "Spring");
        var world = new GameWorld();
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        var options = new GameOptions { DataDir = folder.Path, Stages = [stage.Text("00.json")] };
        Watcher? watcher = null;
        var host = new DesktopHost(world, new DesktopHostOptions { Title = "Domino standing pieces test", Frames = 600 });
        int exit = host.Run(w =>
        {
            DominoGame.Install(w, options);
            watcher = new SceneObject("Watcher").AddComponent<Watcher>();
            (watcher.capture, watcher.stop, watcher.shot) = (host.CaptureNextDrawing, host.Stop, shot);
        });

        Assert.Equal(0, exit);
        Assert.Empty(failures);
        using var image = Image.Load<Rgb24>(shot);
        var reds = new List<Rgb24>();
        // Scans a strip 41 pixels wide around the near end's column. This relies on the far end
        // lying higher on screen: otherwise the loop has no rows and the count below fails.
        for (int y = (int)watcher!.far.Y; y < (int)watcher.near.Y; y++)
            for (int x = (int)watcher.near.X - 20; x <= (int)watcher.near.X + 20; x++)
            {
                var p = image[x, y];
                // The bytes widen to int, so adding 60 cannot wrap. The body colour itself passes,
                // as 232 exceeds 72 + 60 and 63 + 60.
                if (p.R > p.G + 60 && p.R > p.B + 60) reds.Add(p);
            }
        // Must come before the average, which throws on an empty list.
        Assert.True(reds.Count > 500, $"only {reds.Count} red pixels along the row");
        // Unlit by their own colour, the rows' shaded tops and faces average about 81% of the body's red.
        double red = reds.Average(p => p.R);
        // The limit is 232 * 0.84, about 194.9, while 81% would give about 188 and fail.
        Assert.True(red > Red.R * 0.84, $"the standing pieces read dark: their red averages {red:F0} of the body's {Red.R}");
    }

    private sealed class Watcher : Behaviour
    {
        public Action<string> capture = _ => { };
        public Action stop = () => { };
        public string shot = "";
        public Vector2 near, far;

        protected override void Start() => StartRoutine(Watch());

        private IEnumerator Watch()
        {
            yield return new WaitUntil(() => state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == 0);
            setGameState(GAMESTATE.PLAY);
            // A missing fade compares null with false, which is not equal, so the wait goes on
            // until a fade exists and has finished.
            yield return new WaitUntil(() => SceneObject.FindFirst<IngameCanvas>() != null && TransitionFade.instance?.isFading() == false);
            yield return new WaitFrames(30);
            near = WindowMouse.Pixel(new Vector3(0f, 0f, -0.9f));
            far = WindowMouse.Pixel(new Vector3(0f, 0f, 0.9f));
            capture(shot);
            yield return null;
            stop();
        }
    }
}
