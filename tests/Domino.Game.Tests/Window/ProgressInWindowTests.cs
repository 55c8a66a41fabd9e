/*
 * Plays one stage to its clear with the real mouse, then goes home, opens the stage list and picks
 * the second stage, checking the confetti and the gold stars in screenshots. The Player component
 * runs all this as one routine, Play, which waits for game states instead of fixed times wherever
 * it can. At each picture it measures the screen rectangle that matters and adds a name to seen.
 * Once the host has returned, the test compares that list and counts coloured pixels in the saved
 * files within those rectangles.
 */
using System.Collections;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Window;

/// <summary>A clear's burst over the goal, its stars on the cleared screen and in the stage list, with the real mouse in the real window.</summary>
public sealed class ProgressInWindowTests
{
    /// <summary>
    /// Names the window the host opens and the one the mouse looks for, so both must use this
    /// constant.
    /// </summary>
    private const string Title = "Domino progress test";
    private static readonly Vector3 From = new(0f, 0f, -1.5f);
    private static readonly Vector3 To = new(0f, 0f, 1.3f);

    [DisplayFact]
    public void The_goal_bursts_and_the_stars_of_a_clear_light_up_on_the_cleared_screen_and_stay_on_its_tile_in_the_stage_list()
    {
        using var folder = new TempFolder();
        string titleShot = Path.Combine(folder.Path, "title.png");
        string clearedShot = Path.Combine(folder.Path, "cleared.png");
        string listShot = Path.Combine(folder.Path, "stages.png");
        var world = new GameWorld();
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        // Both stages have the same layout; only the first is played, which makes the second one's
        // tile the control for a tile without stars.
        var options = new GameOptions { DataDir = folder.Path, Stages = [StageBuilder.Basic().Text("00.json"), StageBuilder.Basic().Text("01.json")] };
        Player? player = null;
        var host = new DesktopHost(world, new DesktopHostOptions { Title = Title, Frames = 3000 });
        int exit = host.Run(w =>
        {
            DominoGame.Install(w, options);
            player = new SceneObject("Player").AddComponent<Player>();
            (player.capture, player.stop, player.clearedShot, player.listShot) = (host.CaptureNextDrawing, host.Stop, clearedShot, listShot);
            player.titleShot = titleShot;
            player.burstShots = Enumerable.Range(0, 4).Select(i => Path.Combine(folder.Path, $"burst{i}.png")).ToArray();
        });

        Assert.Equal(0, exit);
        Assert.Empty(failures);
        // The names are added in the order Play reaches them, so a run that gets stuck and uses up
        // its 3000 frames shows here how far it came.
        Assert.Equal(new[] { "burst", "cleared", "title", "stages", "picked" }, player!.seen);
        // Without this count from before the chain runs, scenery that happens to have confetti
        // colours could pass for a burst.
        Assert.True(ConfettiPixels(titleShot, player.titleBurstArea) < 10, "the sky over the goal shows confetti before the chain runs");
        // The confetti moves between the four pictures, so the best of them decides and a badly
        // timed one does no harm.
        int burst = player.burstShots.Max(shot => ConfettiPixels(shot, player.burstArea));
        Assert.True(burst > 30, $"the goal's burst shows at most {burst} confetti pixels over the goal");
        Assert.True(GoldPixels(clearedShot, player.starsArea) > 3000, $"the cleared screen shows {GoldPixels(clearedShot, player.starsArea)} gold pixels where its stars are");
        Assert.True(GoldPixels(listShot, player.tileArea) > 150, $"the first stage's tile shows {GoldPixels(listShot, player.tileArea)} gold pixels");
        Assert.True(GoldPixels(listShot, player.secondTileArea) < 20, "the stage not yet cleared shows stars");
    }

    /// <summary>Pixels of the stars' gold.</summary>
    private static int GoldPixels(string file, Rectangle area)
    {
        using var image = SixLabors.ImageSharp.Image.Load<Rgba32>(file);
        int gold = 0;
        for (int y = Math.Max(area.Top, 0); y < Math.Min(area.Bottom, image.Height); y++)
            for (int x = Math.Max(area.Left, 0); x < Math.Min(area.Right, image.Width); x++)
            {
                var p = image[x, y];
                // The green band separates gold from paler yellow and from orange: (255, 200, 60)
                // counts, (255, 240, 60) and (255, 150, 60) do not.
                if (p.R > 230 && p.G is > 170 and < 225 && p.B < 120) gold++;
            }
        return gold;
    }

    /// <summary>Pixels of the confetti's strong reds, yellows, pinks and blues, which nothing over the meadow's goal shows; its greens are left out with the meadow.</summary>
    private static int ConfettiPixels(string file, Rectangle area)
    {
        using var image = SixLabors.ImageSharp.Image.Load<Rgba32>(file);
        int confetti = 0;
        for (int y = Math.Max(area.Top, 0); y < Math.Min(area.Bottom, image.Height); y++)
            for (int x = Math.Max(area.Left, 0); x < Math.Min(area.Right, image.Width); x++)
            {
                var p = image[x, y];
                int max = Math.Max(p.R, Math.Max(p.G, p.B)), min = Math.Min(p.R, Math.Min(p.G, p.B));
                // A wide spread between channels means a strong colour, and green must not be the
                // largest. (250, 210, 60) has a spread of 190 and counts; (90, 200, 80) is led by
                // green and does not, nor does an exact tie such as (220, 220, 50).
                if (max - min > 100 && p.G < max) confetti++;
            }
        return confetti;
    }

    /// <summary>Draws to the goal, waits for the stars, goes home, opens the stage list, and picks the second stage.</summary>
    private sealed class Player : Behaviour
    {
        private static readonly WindowMouse Mouse = new(Title);
        public readonly List<string> seen = new();
        public string clearedShot = "", listShot = "", titleShot = "";
        public string[] burstShots = [];
        public Action<string> capture = _ => { };
        public Action stop = () => { };
        public Rectangle starsArea, tileArea, secondTileArea, titleBurstArea, burstArea;

        protected override void Start() => StartRoutine(Play());

        private IEnumerator Play()
        {
            // Before a loader exists the comparison with null is false, so the routine simply
            // keeps waiting.
            yield return new WaitUntil(() => state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == 0);
            yield return new WaitFrames(20);
            var goal = SceneObject.FindFirst<EndObj>()!;
            titleBurstArea = OverThe(goal);
            capture(titleShot);
            // Gives the requested picture a frame to be drawn before the press changes the scene.
            yield return null;
            Mouse.Press(WindowMouse.Pixel(From));
            for (int i = 1; i <= 60; i++)
            {
                yield return null;
                // Interpolates on the floor and then projects, so the steps are even in the world:
                // i = 30 gives z = -0.1, halfway between -1.5 and 1.3.
                Mouse.MoveTo(WindowMouse.Pixel(Vector3.Lerp(From, To, i / 60f)));
            }
            yield return new WaitFrames(3);
            Mouse.Release();

            var bursts = goal.transform.Find(EndObj.BurstsName)!.sceneObject.GetComponentsInChildren<Engine.Rendering.ParticleSystem>();
            // The burst is noticed by its first live particles, summed over the goal's systems,
            // and not by the cleared state, which is awaited only after the pictures are taken.
            yield return new WaitUntil(() => bursts.Sum(b => b.particleCount) > 0);
            // Measured afresh instead of reusing titleBurstArea, so the rectangle fits the camera
            // as it stands when the confetti appears.
            burstArea = OverThe(goal);
            // A few pictures as the confetti flies up clear of the flag, however fast the frames come.
            foreach (var shot in burstShots)
            {
                yield return new WaitFrames(3);
                capture(shot);
            }
            yield return null;
            seen.Add("burst");

            yield return new WaitUntil(() => state == GAMESTATE.CLEARED);
            var stars = SceneObject.FindFirst<ClearedStars>()!;
            // The stars must be back within 0.001 of full size and the screen at rest, since a
            // star caught while growing or a panel still sliding would spoil both the rectangle
            // and the gold count.
            yield return new WaitUntil(() => Settled(SceneObject.FindFirst<ClearedCanvas>()!) && stars._stars.All(s => MathF.Abs(s.transform.localScale.X - 1f) < 1e-3f));
            starsArea = Area(stars.GetComponent<RectTransform>()!);
            capture(clearedShot);
            yield return null;
            seen.Add("cleared");

            yield return Click(SceneObject.FindFirst<ClearedToHome>()!);
            // The fade must be over as well as the state reached; a missing TransitionFade yields
            // null, which is not false, so that also keeps waiting.
            yield return new WaitUntil(() => state == GAMESTATE.TITLE && TransitionFade.instance?.isFading() == false);
            seen.Add("title");
            yield return Click(SceneObject.FindFirst<TitleCanvas>()!.transform.Find("Stages")!.sceneObject.GetComponent<Button>()!);
            yield return new WaitUntil(() => state == GAMESTATE.STAGES);
            var list = SceneObject.FindFirst<StageSelectCanvas>()!;
            // The tile rectangles are read only after the list has stopped moving, so they match
            // the picture requested right after.
            yield return new WaitUntil(() => Settled(list));
            tileArea = Area(list._tiles[0].GetComponent<RectTransform>()!);
            secondTileArea = Area(list._tiles[1].GetComponent<RectTransform>()!);
            capture(listShot);
            yield return null;
            seen.Add("stages");

            yield return Click(list._tiles[1]);
            // Tile index 1 must load stage number 1, which proves that the click reached the
            // intended tile.
            yield return new WaitUntil(() => state == GAMESTATE.TITLE && StageLoader.instance!.stageNumber == 1);
            seen.Add("picked");
            // Ends the run here instead of letting the host use up its remaining frames.
            stop();
        }

        /// <summary>True once no slide or fade of the screen is running.</summary>
        private static bool Settled(CanvasRoot screen) =>
            screen.sceneObject.GetComponentsInChildren<RectTransformTweenBase>().All(t => !Engine.Tweens.Tweens.IsTweening(t.GetComponent<RectTransform>()!) && !t.sceneObject.GetComponentsInChildren<Graphic>().Any(g => Engine.Tweens.Tweens.IsTweening(g)));

        /// <summary>The screen over the goal's flag, where the burst flies.</summary>
        private static Rectangle OverThe(EndObj goal)
        {
            // The box is one unit wide and reaches from 0.42 to 1.2 above the goal. Its two
            // opposite corners are projected separately, and since higher points have smaller
            // pixel rows, Min and Abs put them into a rectangle with a positive size.
            var at = goal.transform.position;
            var low = WindowMouse.Pixel(at + new Vector3(-0.5f, 0.42f, 0f));
            var high = WindowMouse.Pixel(at + new Vector3(0.5f, 1.2f, 0f));
            return new Rectangle((int)MathF.Min(low.X, high.X), (int)MathF.Min(low.Y, high.Y), (int)MathF.Abs(high.X - low.X), (int)MathF.Abs(high.Y - low.Y));
        }

        private static Rectangle Area(RectTransform rt)
        {
            var r = rt.screenRect;
            return new Rectangle((int)r.x, (int)r.y, (int)r.width, (int)r.height);
        }

        /// <summary>A press held for a few frames, since a press and a release in one frame would be one poll of the mouse.</summary>
        private static IEnumerator Click(Behaviour element)
        {
            Mouse.Press(HeadlessClicks.ScreenCenterOf(element));
            yield return new WaitFrames(4);
            Mouse.Release();
            // The pause after the release lets the game see the button up before the caller checks
            // a state or presses again.
            yield return new WaitFrames(2);
        }
    }
}
