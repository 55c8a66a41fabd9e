using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Window;

/// <summary>Clicks shorter than a frame, with the real mouse in the real window: each one acts, once.</summary>
public sealed class QuickClicksInWindowTests
{
    private const string Title = "Domino quick clicks test";

    [DisplayFact]
    public void A_quick_click_on_retry_and_one_on_next_each_act_once()
    {
        using var folder = new TempFolder();
        var world = new GameWorld();
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        var options = new GameOptions { DataDir = folder.Path, Stages = [StageBuilder.Basic().Text("00.json"), StageBuilder.Basic().Text("01.json")] };
        var host = new DesktopHost(world, new DesktopHostOptions { Title = Title, Frames = 2400 });
        Script? script = null;

        int exit = host.Run(w =>
        {
            DominoGame.Install(w, options);
            script = new SceneObject("Player").AddComponent<Script>();
            script.onDone = host.Stop;
        });

        Assert.Equal(0, exit);
        Assert.Empty(failures);
        Assert.Equal(new[] { "play", "retried once", "cleared", "next stage once" }, script!.seen);
    }

    /// <summary>Swipes the title away, clicks retry, draws to the goal and clicks next; every click is one xdotool call that presses and releases.</summary>
    private sealed class Script : Behaviour
    {
        public readonly List<string> seen = new();
        public Action? onDone;
        private int _frame, _step, _stepFrame;
        private int _retries, _nexts;

        protected override void Update()
        {
            _frame++;
            int inStep = _frame - _stepFrame;
            if (inStep > 600 && onDone != null)
            {
                seen.Add($"stuck at step {_step} in {state}");
                onDone();
                onDone = null;
            }
            switch (_step)
            {
                case 0 when state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == 0 && _frame > 40:
                    Next(null);
                    break;
                case 1 when Drag(inStep, new Vector2(360f, 700f), new Vector2(600f, 700f), 8):
                    Next(null);
                    break;
                case 2 when state == GAMESTATE.PLAY && inStep > 40:
                    Next("play");
                    QuickClick(Counted(Find<IngameCanvas>("Retry"), () => _retries++));
                    break;
                case 3 when state == GAMESTATE.TITLE && inStep > 30:
                    Next(_retries == 1 ? "retried once" : $"retried {_retries} times");
                    break;
                case 4 when Drag(inStep, Pixel(new Vector3(0f, 0f, -1.5f)), Pixel(new Vector3(0f, 0f, 1.3f)), 60):
                    Next(null);
                    break;
                case 5 when state == GAMESTATE.CLEARED:
                    Next("cleared");
                    break;
                case 6 when inStep > 60:
                    QuickClick(Counted(Find<ClearedCanvas>("Card/Next"), () => _nexts++));
                    Next(null);
                    break;
                case 7 when state == GAMESTATE.TITLE && inStep > 30:
                    Next(_nexts == 1 && StageLoader.instance!.stageNumber == 1 ? "next stage once" : $"next {_nexts} times, stage {StageLoader.instance!.stageNumber}");
                    onDone?.Invoke();
                    onDone = null;
                    break;
            }
        }

        private void Next(string? reached)
        {
            if (reached != null) seen.Add(reached);
            _step++;
            _stepFrame = _frame;
        }

        private static Button Find<TScreen>(string path) where TScreen : CanvasRoot =>
            SceneObject.FindFirst<TScreen>()!.transform.Find(path)!.sceneObject.GetComponent<Button>()!;

        private static Button Counted(Button button, Action count)
        {
            button.onClick.AddListener(() => count());
            return button;
        }

        /// <summary>A press and a release in one call: both reach the window before its next poll.</summary>
        private static void QuickClick(Button button) =>
            Xdotool.Run($"{Xdotool.MoveTo(Title, HeadlessClicks.ScreenCenterOf(button))} mousedown 1 mouseup 1");

        /// <summary>One frame's part of a held drag: press, a move a frame, then lift; true once lifted.</summary>
        private static bool Drag(int index, Vector2 from, Vector2 to, int moves)
        {
            if (index == 1) Xdotool.Run($"{Xdotool.MoveTo(Title, from)} mousedown 1");
            else if (index <= moves + 1) Xdotool.Run(Xdotool.MoveTo(Title, Vector2.Lerp(from, to, (index - 1) / (float)moves)));
            else if (index == moves + 4) Xdotool.Run("mouseup 1");
            return index >= moves + 4;
        }

        private static Vector2 Pixel(Vector3 floor)
        {
            var p = Camera.main!.WorldToScreenPoint(floor);
            return new Vector2(p.X, p.Y);
        }
    }
}
