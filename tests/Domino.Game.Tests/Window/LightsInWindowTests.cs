/*
 * Plays a chain past a lamp and a camp fire in a real window and proves from two screenshots that
 * light appears around both flames and not on distant floor. The Watcher component takes the first
 * picture, launches the chain, waits for the flames and takes the second, noting the pixels to
 * examine. When the host has returned, the test loads both files and counts the brightened pixels
 * around each noted point. The pictures can be compared pixel by pixel only while the camera holds
 * still between them.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Game.Tests.Objects;
using Domino.Game.Tests.Support;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Window;

/// <summary>A lamp and a camp fire beside a chain, seen in the real window before and after the chain runs past them.</summary>
public sealed class LightsInWindowTests
{
    private const int Radius = 30;

    [DisplayFact]
    public void A_chain_running_past_a_lamp_and_a_camp_fire_lights_them_up_on_screen()
    {
        using var folder = new TempFolder();
        var stage = PropChain.Past(s => s.Add(OBJ_TYPE.Lamp1, 0.22f, -0.5f).Add(OBJ_TYPE.Campfire1, -0.26f, 0.3f))
            .Look(new Engine.Rendering.Color(0.62f, 0.8f, 0.5f), "Spring");
        var world = new GameWorld();
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        var options = new GameOptions { DataDir = folder.Path, Stages = [stage.Text("00.json")] };
        Watcher? watcher = null;

        var host = new DesktopHost(world, new DesktopHostOptions { Title = "Domino lights test", Frames = 900 });
        int exit = host.Run(w =>
        {
            DominoGame.Install(w, options);
            watcher = new SceneObject("Watcher").AddComponent<Watcher>();
            watcher.capture = host.CaptureNextDrawing;
            watcher.before = Path.Combine(folder.Path, "before.png");
            watcher.after = Path.Combine(folder.Path, "after.png");
        });

        Assert.Equal(0, exit);
        Assert.Empty(failures);
        // The Watcher fills this list last, so a run that used up its 900 frames before the flames
        // had burned long enough leaves it empty and fails here, before a missing picture is
        // loaded.
        Assert.True(watcher!.lights.Count == 2, "the chain never lit both flames");
        using var before = Image.Load<Rgb24>(watcher.before);
        using var after = Image.Load<Rgb24>(watcher.after);
        foreach (var (name, at) in watcher.lights)
        {
            // A circle of radius 30 holds roughly 2800 pixels, so a flame must brighten about a
            // fifth of them, while the bare floor below may change in about a fiftieth.
            int brightened = Brightened(before, after, at);
            Assert.True(brightened > 600, $"the {name} shows no light: {brightened} pixels near it brightened");
        }
        int elsewhere = Brightened(before, after, watcher.farFromTheLights);
        Assert.True(elsewhere < 60, $"{elsewhere} pixels of bare floor brightened too: the whole picture changed");
    }

    /// <summary>Pixels near a point that grew brighter in red and green alike, as warm light does; a piece that falls there only swaps one colour for another.</summary>
    /// <remarks>The meadow's green is near its top already, so a small rise counts.</remarks>
    private static int Brightened(Image<Rgb24> before, Image<Rgb24> after, Vector2 at)
    {
        int count = 0;
        for (int y = (int)at.Y - Radius; y <= (int)at.Y + Radius; y++)
            for (int x = (int)at.X - Radius; x <= (int)at.X + Radius; x++)
            {
                if (x < 0 || y < 0 || x >= before.Width || y >= before.Height) continue;
                if ((x - at.X) * (x - at.X) + (y - at.Y) * (y - at.Y) > Radius * Radius) continue;
                Rgb24 a = before[x, y], b = after[x, y];
                // Both channels must rise by more than 12: from (100, 150) to (120, 165) counts,
                // with rises of 20 and 15, but from (100, 150) to (180, 140) does not, since green
                // fell.
                if (b.R - a.R > 12 && b.G - a.G > 12) count++;
            }
        return count;
    }

    /// <summary>Takes the picture of the standing stage, sets the chain off, and takes another once both flames have burned a while.</summary>
    private sealed class Watcher : Behaviour
    {
        private const float Burning = 0.8f;

        public string before = "", after = "";
        public Action<string> capture = _ => { };
        public readonly List<(string name, Vector2 pixel)> lights = new();
        public Vector2 farFromTheLights;
        private int _frame;
        /// <summary>
        /// Negative until the flames are first seen lit together; that frame sets it to 0, and
        /// later frames add their game time.
        /// </summary>
        private float _litFor = -1f;

        protected override void Update()
        {
            var loader = StageLoader.instance;
            // Frames are counted only once a stage is loaded, so the first picture waits for 30
            // frames of the standing stage, and a filled list means the work is done.
            if (loader == null || loader.stageNumber < 0 || lights.Count > 0) return;
            _frame++;
            if (_frame == 30)
            {
                capture(before);
                setGameState(GAMESTATE.PLAY);
                loader.launchPlacedChain();
                return;
            }
            var flames = loader.GetComponentsInChildrenOf<LitFire>();
            if (_frame < 30 || !flames.All(f => f.isLit)) return;
            _litFor = _litFor < 0f ? 0f : _litFor + Time.deltaTime;
            if (_litFor < Burning) return;
            capture(after);
            // Bare floor about 0.8 units from the lamp and further still from the fire, used as
            // the control point.
            farFromTheLights = Pixel(new Vector3(0.9f, 0f, -0.9f));
            foreach (var flame in flames)
            {
                var fire = flame.transform.Find(LitFire.FireName)!;
                lights.Add((flame.sceneObject.GetComponentInParent<ObjectBase>()!.name, Pixel(fire.position)));
            }
        }

        private static Vector2 Pixel(Vector3 world)
        {
            var p = Engine.Rendering.Camera.main!.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }
    }
}
