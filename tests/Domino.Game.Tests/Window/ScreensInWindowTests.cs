using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.Rendering;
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
        int exit = new DesktopHost(world, new DesktopHostOptions { Title = Title, Frames = 1200 }).Run(w =>
        {
            DominoGame.Install(w, options);
            script = new SceneObject("Player").AddComponent<Script>();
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
    private static readonly Rectangle ClearedTextArea = new(100, 435, 520, 70);

    /// <summary>Text leaves many pixels of its own colour against a varied background: not one flat colour, and not the diorama alone.</summary>
    private static void AssertHasText(string file, Rectangle area)
    {
        using var image = SixLabors.ImageSharp.Image.Load<Rgba32>(file);
        var colours = new HashSet<Rgba32>();
        int bright = 0;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
            {
                var p = image[x, y];
                colours.Add(p);
                if (p.R > 235 && p.G > 235 && p.B > 225 || p.R < 90 && p.G > 150 && p.B < 130) bright++;
            }
        Assert.True(colours.Count > 20, $"{Path.GetFileName(file)} looks blank there");
        Assert.True(bright > 400, $"{Path.GetFileName(file)} shows no text there ({bright} text pixels)");
    }

    /// <summary>Plays through the screens with xdotool, taking a screenshot on the title and on the cleared screen.</summary>
    private sealed class Script : Behaviour
    {
        public readonly List<string> seen = new();
        public string titleShot = "", clearedShot = "";
        private int _frame;
        private int _step;
        private int _stepFrame;

        protected override void Update()
        {
            _frame++;
            switch (_step)
            {
                case 0 when state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == 0 && _frame > 40:
                    Shot(titleShot);
                    Next("title");
                    break;
                case 1 when _frame - _stepFrame > 5:
                    // The player's first drawing, from the start pad to the goal, also swipes the title away.
                    if (DragStep(_frame - _stepFrame - 6)) Next(null);
                    break;
                case 2 when state == GAMESTATE.PLAY:
                    Next("play");
                    break;
                case 3 when state == GAMESTATE.CLEARED && _frame - _stepFrame > 1:
                    Next("cleared");
                    break;
                case 4 when _frame - _stepFrame > 60:
                    Shot(clearedShot);
                    var next = SceneObject.FindFirst<ToNextStageButton>()!;
                    Xdotool.Run($"{Move(HeadlessClicks.ScreenCenterOf(next))} mousedown 1");
                    Next(null);
                    break;
                case 5 when _frame - _stepFrame > 4:
                    Xdotool.Run("mouseup 1");
                    Next(null);
                    break;
                case 6 when state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == 1:
                    Next("next title");
                    break;
            }
        }

        private void Next(string? reached)
        {
            if (reached != null) seen.Add(reached);
            _step++;
            _stepFrame = _frame;
        }

        private static void Shot(string file) => Raylib_cs.Raylib.ExportImage(Raylib_cs.Raylib.LoadImageFromScreen(), file);

        /// <summary>One frame's part of the drag: press, then a move a frame, then lift; true once lifted.</summary>
        private static bool DragStep(int index)
        {
            const int moves = 60;
            var from = new Vector3(0f, 0f, -1.5f);
            var to = new Vector3(0f, 0f, 1.3f);
            if (index == 0) Xdotool.Run($"{Move(Pixel(from))} mousedown 1");
            else if (index <= moves) Xdotool.Run(Move(Pixel(Vector3.Lerp(from, to, index / (float)moves))));
            else if (index == moves + 3) Xdotool.Run("mouseup 1");
            return index >= moves + 3;
        }

        private static Vector2 Pixel(Vector3 floor)
        {
            var p = Camera.main!.WorldToScreenPoint(floor);
            return new Vector2(p.X, p.Y);
        }

        private static string Move(Vector2 p) => Xdotool.MoveTo(Title, p);
    }
}
