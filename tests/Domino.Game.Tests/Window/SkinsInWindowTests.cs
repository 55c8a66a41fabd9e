/*
 * Wins and equips a skin in the real window, then draws a line and checks that its pieces belong
 * to that skin. The player is a coroutine: it waits for game states, moves the real mouse over
 * several frames, and stores what it saw, the selected index, the kinds of piece and the area of
 * the drawing. The test reads those fields after the host has returned and counts dark and strong
 * colours in the captured picture. Nothing stops the host early, so the frame limit must leave
 * room for the whole routine and its final capture.
 */
using System.Collections;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using MaUtils;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Window;

/// <summary>A player winning and equipping a skin with the real mouse in the real window, then drawing with it.</summary>
public sealed class SkinsInWindowTests
{
    private const string Title = "Domino skins test";
    /// <summary>
    /// The skin's index in the carousel, compared with both the selected and the equipped index; it
    /// also sets how many drags are made.
    /// </summary>
    private const int Mixtape = 4;
    private static readonly Vector3 From = new(0f, 0f, -1.5f);
    private static readonly Vector3 To = new(0f, 0f, 1.3f);

    [DisplayFact]
    public void Equipping_a_skin_on_the_skin_screen_makes_the_next_drawing_of_its_pieces()
    {
        using var folder = new TempFolder();
        string shot = Path.Combine(folder.Path, "drawn.png");
        var world = new GameWorld();
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        var options = new GameOptions { DataDir = folder.Path, Stages = [StageBuilder.Basic().Drawings(2).Text("00.json")] };
        Player? player = null;
        var host = new DesktopHost(world, new DesktopHostOptions { Title = Title, Frames = 900 });
        int exit = host.Run(w =>
        {
            DominoGame.Install(w, options);
            player = new SceneObject("Player").AddComponent<Player>();
            player.capture = host.CaptureNextDrawing;
            player.shot = shot;
        });

        Assert.Equal(0, exit);
        Assert.Empty(failures);
        Assert.Equal(new[] { "skins", "carousel", "equipped", "title", "drawn" }, player!.seen);
        Assert.Equal(Mixtape, player.selected);
        // Every kind found on the stage must be listed for the tape skin, so one leftover classic
        // piece fails the test.
        Assert.All(player.kinds, kind => Assert.Contains(kind, DominoHelper.DOMINOS[DOMINO_SKIN.TAPE]));
        // The classic pieces along that line leave about 2,400 pixels of strong colour and none of the tapes' dark shell.
        var (shell, bright) = Colours(shot, player.pathArea);
        Assert.True(shell > 300 && bright < shell, $"the drawing does not show the tape pieces: {shell} shell and {bright} bright pixels");
    }

    /// <summary>Pixels of the tapes' near-black shell, and of strong colours such as the classic pieces are made of.</summary>
    private static (int shell, int bright) Colours(string file, Rectangle area)
    {
        using var image = SixLabors.ImageSharp.Image.Load<Rgba32>(file);
        int shell = 0, bright = 0;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
            {
                var p = image[x, y];
                int max = Math.Max(p.R, Math.Max(p.G, p.B)), min = Math.Min(p.R, Math.Min(p.G, p.B));
                // Dark and without a red or blue tint: (40, 40, 45) counts. Such a pixel can't
                // also be bright, because its channels differ by less than 80.
                if (max < 80 && Math.Abs(p.R - p.B) < 20) shell++;
                // The spread between channels measures strength of colour: (220, 60, 50) gives 170
                // and counts, while white or grey gives about 0.
                if (max - min > 110) bright++;
            }
        return (shell, bright);
    }

    /// <summary>Opens the skins, drags the carousel to the tapes, watches their adverts, equips them, closes, and draws.</summary>
    private sealed class Player : Behaviour
    {
        private static readonly WindowMouse Mouse = new(Title);
        public readonly List<string> seen = new();
        public string shot = "";
        public Action<string> capture = _ => { };
        /// <summary>
        /// Starts at -1, which is no valid index, so a routine that ends early cannot pass for a
        /// selection.
        /// </summary>
        public int selected = -1;
        public OBJ_TYPE[] kinds = [];
        public Rectangle pathArea;

        protected override void Start() => StartRoutine(Play());

        private IEnumerator Play()
        {
            yield return new WaitUntil(() => state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == 0);
            yield return new WaitFrames(20);
            yield return Click(SceneObject.FindFirst<TitleCanvas>()!.transform.Find("Skins")!.sceneObject.GetComponent<Button>()!);
            yield return new WaitUntil(() => state == GAMESTATE.BALL);
            yield return new WaitFrames(40);
            seen.Add("skins");

            var carousel = SceneObject.FindFirst<BallScrollView>()!;
            var view = carousel.GetComponent<RectTransform>()!;
            var grid = carousel.GetComponent<RecyclingGrid>()!;
            // The distance on screen from one cell to the next, gap included, scaled from the
            // grid's units to pixels.
            float stride = (grid.cellSize.X + grid.spacing.X) * view.screenScale.X;
            // Two cells a drag, which the window is wide enough for.
            var from = view.screenCenter + new Vector2(stride, 0f);
            var to = view.screenCenter - new Vector2(stride, 0f);
            // Each drag runs from one stride right of the centre to one stride left, which is two
            // cells, so index 4 takes 4 / 2 = 2 drags.
            for (int drag = 0; drag < Mixtape / 2; drag++)
            {
                Mouse.Press(from);
                for (int i = 1; i <= 30; i++)
                {
                    // Yielding before each move spreads the drag over 30 frames, so the window
                    // sees a movement and not a single jump.
                    yield return null;
                    Mouse.MoveTo(Vector2.Lerp(from, to, i / 30f));
                }
                yield return new WaitFrames(10);
                Mouse.Release();
                yield return new WaitFrames(40);
            }
            selected = carousel.context.selectedIndex;
            seen.Add("carousel");

            var action = SceneObject.FindFirst<ButtonMessageSetter>()!;
            // The same button serves both purposes: three clicks for the adverts that win the
            // skin, then one more below to equip it.
            for (int advert = 0; advert < 3; advert++) yield return Click(action.GetComponent<Button>()!);
            yield return Click(action.GetComponent<Button>()!);
            // The milestone is added only if the skin is really equipped; otherwise the routine
            // goes on and the list comes out one entry short.
            if (BallSkins.instance!.currentSkinIndex == Mixtape) seen.Add("equipped");

            yield return Click(SceneObject.FindFirst<ReturnButton>()!.GetComponent<Button>()!);
            yield return new WaitUntil(() => state == GAMESTATE.TITLE);
            yield return new WaitFrames(30);
            seen.Add("title");

            Mouse.Press(WindowMouse.Pixel(From));
            for (int i = 1; i <= 60; i++)
            {
                yield return null;
                Mouse.MoveTo(WindowMouse.Pixel(Vector3.Lerp(From, To, i / 60f)));
            }
            // The pointer rests at the goal for a few frames before the button is let go.
            yield return new WaitFrames(3);
            Mouse.Release();
            // The pieces pop up one after another, each on its own clock.
            yield return new WaitUntil(AllRisen);
            kinds = StageLoader.instance!.GetComponentsInChildrenOf<Domino>().Select(d => d.type).Distinct().ToArray();
            var near = WindowMouse.Pixel(new Vector3(0f, 0f, 0.6f));
            var far = WindowMouse.Pixel(new Vector3(0f, 0f, -0.8f));
            // A strip 120 pixels wide around the line. The point with the larger Z lies higher on
            // the screen, so its Y is the top and the difference is a positive height.
            pathArea = new Rectangle((int)near.X - 60, (int)near.Y, 120, (int)(far.Y - near.Y));
            capture(shot);
            if (kinds.Length > 0) seen.Add("drawn");
        }

        private static bool AllRisen()
        {
            // Any is needed because All is true for an empty sequence, which would end the wait
            // before a single piece exists.
            var dominoes = StageLoader.instance!.GetComponentsInChildrenOf<Domino>();
            // A piece has risen when its scale is back at 1 and it stands at its resting height,
            // both within a small tolerance for floating-point animation.
            return dominoes.Any() && dominoes.All(d => MathF.Abs(d.transform.localScale.X - 1f) < 1e-4f && MathF.Abs(d.transform.position.Y - StageLoader.StandingHeight) < 0.01f);
        }

        /// <summary>A press held for a few frames, since a press and a release in one frame would be one poll of the mouse.</summary>
        private static IEnumerator Click(Behaviour element)
        {
            Mouse.Press(HeadlessClicks.ScreenCenterOf(element));
            yield return new WaitFrames(4);
            Mouse.Release();
            // Gives the game time to react before the caller's next action.
            yield return new WaitFrames(20);
        }
    }
}
