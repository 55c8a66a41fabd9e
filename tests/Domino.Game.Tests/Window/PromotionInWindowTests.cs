/*
 * Drives the installed game in a desktop window with a frame-stepped script that stands in for the
 * player. The test method builds the world, registers a link opener that records instead of
 * browsing, and hands the script its screenshot paths and the host's stop and capture callbacks.
 * The script waits for one condition per step, presses or releases the mouse, and leaves behind
 * its milestones and the screen rectangles it measured. Once the host has returned, the test
 * compares those milestones and counts colours inside the rectangles of the saved pictures. A
 * condition that never holds leaves the milestone list short.
 */
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.Storage;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;
using Domino.Game.Tests.Support;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Window;

/// <summary>The promotion in the real window with the real mouse: the title's playing loop, the settings' links, the rate-us dialog and its answer.</summary>
public sealed class PromotionInWindowTests
{
    private const string Title = "Domino promotion test";

    [DisplayFact]
    public void The_title_plays_a_promotion_the_settings_open_a_page_and_the_rate_us_dialog_takes_an_answer()
    {
        using var folder = new TempFolder();
        string[] shots = ["title.png", "title later.png", "settings.png", "rateus.png"];
        var paths = shots.Select(s => Path.Combine(folder.Path, s)).ToArray();
        var world = new GameWorld();
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        // The script looks this same object up through the services and waits for its one opened
        // link, so it has to be registered under the interface.
        var opener = new RecordingOpener();
        // The game starts on the first stage that may ask for a rating, so the list needs that
        // index too: were FirstStage 3, the range would give four stages, 00.json to 03.json.
        var options = new GameOptions
        {
            DataDir = folder.Path,
            Stage = RateUsScreen.FirstStage,
            Stages = Enumerable.Range(0, RateUsScreen.FirstStage + 1).Select(i => StageBuilder.Basic().Text($"{i:00}.json")).ToArray(),
        };
        Script? script = null;
        int exit;
        try
        {
            var host = new DesktopHost(world, new DesktopHostOptions { Title = Title, Frames = 2400 });
            exit = host.Run(w =>
            {
                w.Services.Register<ILinkOpener>(opener);
                DominoGame.Install(w, options);
                script = new SceneObject("Player").AddComponent<Script>();
                (script.shots, script.stop, script.capture) = (paths, host.Stop, host.CaptureNextDrawing);
            });
        }
        finally
        {
            // Runs even when the window run throws, and before the assertions below open the
            // preferences file in the same folder.
            world.Services.DisposeAll();
        }

        Assert.Equal(0, exit);
        Assert.Empty(failures);
        // Steps that pass null to Next leave no entry here, so only the named milestones are
        // compared, in order.
        Assert.Equal(["title", "settings", "page opened", "rate us", "answered"], script!.seen);
        Assert.Equal([LinkToSocial.youtube], opener.opened);
        AssertMoves(paths[0], paths[1], script.promotionArea);
        AssertVaried(paths[2], script.linksArea, "row of links", 6);
        AssertVaried(paths[3], script.panelArea, "rate-us panel", 40);
        // Read back from the file rather than from the running game, so the answer must have
        // reached the disk. Declining with NoThanks stores 1 as well.
        Assert.Equal(1, PreferencesStore.Open(Path.Combine(folder.Path, PreferencesStore.FileName)).GetInt(RateUsCanvas.HasRatedKey));
    }

    /// <summary>The promotion's loop plays: its pictures are drawn in several colours, and half a second later many of its pixels have changed.</summary>
    private static void AssertMoves(string earlier, string later, Rectangle area)
    {
        // The full name is needed because the engine's UI namespace has an Image type too.
        using var first = SixLabors.ImageSharp.Image.Load<Rgba32>(earlier);
        using var second = SixLabors.ImageSharp.Image.Load<Rgba32>(later);
        var colours = new HashSet<Rgba32>();
        int changed = 0;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
            {
                // Colours are gathered from the earlier picture only, while movement is judged by
                // comparing the same pixel in both. Right and Bottom are exclusive.
                colours.Add(first[x, y]);
                if (first[x, y] != second[x, y]) changed++;
            }
        Assert.True(colours.Count >= 6, $"the promotion shows {colours.Count} colours in {area}");
        Assert.True(changed > 100, $"the promotion stood still: {changed} pixels changed in {area}");
    }

    /// <summary>Buttons, pictures and text show several colours, smoothed text many; a flat cover or the bare card shows one or two.</summary>
    private static void AssertVaried(string file, Rectangle area, string what, int least)
    {
        using var image = SixLabors.ImageSharp.Image.Load<Rgba32>(file);
        var colours = new HashSet<Rgba32>();
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
                colours.Add(image[x, y]);
        // The threshold comes from the caller: 6 colours suffice for the row of links, while the
        // panel with its smoothed text must reach 40.
        Assert.True(colours.Count >= least, $"{Path.GetFileName(file)} shows no {what} ({colours.Count} colours in {area})");
    }

    private sealed class Script : WindowScript
    {
        public string[] shots = [];
        public Action stop = () => { };
        /// <summary>
        /// Measured while the screens are up, because the test reads them only after the window has
        /// closed.
        /// </summary>
        public Rectangle promotionArea, linksArea, panelArea;
        /// <summary>
        /// The loop's frame when the first picture was requested, which step 1 waits to see change.
        /// </summary>
        private int firstFrame;

        private static PromoPlayer Player => SceneObject.FindFirst<PromoPlayer>()!;

        protected override string windowTitle => Title;

        private WindowMouse mouse => new(Title);

        protected override void RunStep()
        {
            // A case runs only when both its step number and its guard hold; otherwise nothing
            // happens this frame and the same step is tried again on the next one.
            switch (step)
            {
                case 0 when state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == RateUsScreen.FirstStage && frame > 60:
                    promotionArea = AreaOf("Promotion");
                    firstFrame = Player.frame;
                    capture(shots[0]);
                    Next("title");
                    break;
                // The short wait lets the first picture be drawn, and the frame check holds back
                // the second until the loop has advanced; two pictures of one loop frame would
                // look like a promotion standing still.
                case 1 when inStep > 2 && Player.frame != firstFrame:
                    capture(shots[1]);
                    Next(null);
                    break;
                case 2 when inStep > 2:
                    mouse.Press(HeadlessClicks.ScreenCenterOf(Named("Settings")));
                    Next(null);
                    break;
                // The press and the release are separate steps some frames apart, so the window
                // sees the button held down in between.
                case 3 when inStep > 4:
                    mouse.Release();
                    Next(null);
                    break;
                case 4 when state == GAMESTATE.SETTINGS && inStep > 45:
                    // The union is the smallest rectangle around both buttons, so whatever lies
                    // between them is counted too.
                    linksArea = Rectangle.Union(AreaOf(nameof(LinkToSocial.SOCIAL_TYPE.YOUTUBE)), AreaOf(nameof(LinkToSocial.SOCIAL_TYPE.RATEUS)));
                    capture(shots[2]);
                    Next("settings");
                    break;
                case 5 when inStep > 2:
                    mouse.Press(HeadlessClicks.ScreenCenterOf(Named(nameof(LinkToSocial.SOCIAL_TYPE.YOUTUBE))));
                    Next(null);
                    break;
                case 6 when inStep > 4:
                    mouse.Release();
                    Next(null);
                    break;
                // Matches at exactly one opened link: with none the step keeps waiting, and with
                // two it would never pass.
                case 7 when GameWorld.Current.Services.Find<ILinkOpener>() is RecordingOpener { opened.Count: 1 }:
                    // The failed state is set directly instead of being played to, and the next
                    // step waits for the dialog to show.
                    setGameState(GAMESTATE.FAILED);
                    Next("page opened");
                    break;
                case 8 when SceneObject.FindFirst<RateUsCanvas>() is { isShowing: true } && inStep > 30:
                    panelArea = AreaOf("RateUsPanel");
                    capture(shots[3]);
                    Next("rate us");
                    break;
                case 9 when inStep > 2:
                    mouse.Press(HeadlessClicks.ScreenCenterOf(Named("NoThanks")));
                    Next(null);
                    break;
                case 10 when inStep > 4:
                    mouse.Release();
                    Next(null);
                    break;
                // Both halves of the answer must hold before the host is stopped: the stored flag
                // and the disappearance of the dialog.
                case 11 when PlayerPrefs.GetInt(RateUsCanvas.HasRatedKey) == 1 && SceneObject.FindFirst<RateUsCanvas>() == null:
                    Next("answered");
                    stop();
                    break;
            }
        }

        private static Behaviour Named(string name) => SceneObject.Find(name)!.GetComponent<RectTransform>()!;

        private static Rectangle AreaOf(string name)
        {
            // The casts drop fractions, so a rectangle at 10.7 with width 100.9 becomes 10 and
            // 100.
            var rect = SceneObject.Find(name)!.GetComponent<RectTransform>()!.screenRect;
            return new Rectangle((int)rect.x, (int)rect.y, (int)rect.width, (int)rect.height);
        }
    }
}
