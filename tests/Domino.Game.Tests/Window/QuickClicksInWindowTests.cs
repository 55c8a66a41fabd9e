/*
 * Checks that a mouse press and release arriving together trigger a button once and only once. The
 * script walks the game from title to play, retry, cleared and the next stage, adding its own
 * counting listener to the two buttons it clicks. Its milestones carry those counts, so a missed
 * or doubled click changes the text the test compares. The script ends the run itself through
 * onDone, either on success or when a step has waited too long.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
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
        // Two stages are needed because the last step expects the next button to lead from stage 0
        // to stage 1.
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
    private sealed class Script : WindowScript
    {
        public Action? onDone;
        /// <summary>
        /// Raised by the listeners that Counted adds, and read only after the screen has changed.
        /// </summary>
        private int _retries, _nexts;

        protected override string windowTitle => Title;

        protected override void RunStep()
        {
            // Ends a hanging run after 600 frames in one step and records where it stuck, so the
            // failed comparison names the step and state.
            if (inStep > 600 && onDone != null) Done($"stuck at step {step} in {state}");
            switch (step)
            {
                case 0 when state == GAMESTATE.TITLE && StageLoader.instance?.stageNumber == 0 && frame > 40:
                    Next(null);
                    break;
                case 1 when Drag(new Vector2(360f, 700f), new Vector2(600f, 700f), 8):
                    Next(null);
                    break;
                case 2 when state == GAMESTATE.PLAY && inStep > 40:
                    Next("play");
                    // The step has already advanced, so this click is sent once and not repeated
                    // on later frames.
                    QuickClick(Counted(Find<IngameCanvas>("Retry"), () => _retries++));
                    break;
                // A drag that starts on the fade's cover would be refused as a press on the UI.
                case 3 when state == GAMESTATE.TITLE && TransitionFade.instance?.isFading() != true && inStep > 30:
                    // A doubled click gives "retried 2 times", which fails the comparison and
                    // shows the count.
                    Next(_retries == 1 ? "retried once" : $"retried {_retries} times");
                    break;
                case 4 when Drag(Pixel(new Vector3(0f, 0f, -1.5f)), Pixel(new Vector3(0f, 0f, 1.3f)), 60):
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
                    int stage = StageLoader.instance!.stageNumber;
                    // Both the click count and the stage are checked: two clicks, or a jump past
                    // stage 1, would report their numbers instead.
                    Done(_nexts == 1 && stage == 1 ? "next stage once" : $"next {_nexts} times, stage {stage}");
                    break;
            }
        }

        private void Done(string reached)
        {
            Next(reached);
            onDone?.Invoke();
            // Cleared so that the stuck check above cannot report again in frames that still run
            // after the stop.
            onDone = null;
        }

        private static Button Find<TScreen>(string path) where TScreen : CanvasRoot =>
            SceneObject.FindFirst<TScreen>()!.transform.Find(path)!.sceneObject.GetComponent<Button>()!;

        private static Button Counted(Button button, Action count)
        {
            // The counter is added beside the listeners the button already has, so the game's own
            // reaction still takes place.
            button.onClick.AddListener(() => count());
            return button;
        }

        /// <summary>A press and a release in one call: both reach the window before its next poll.</summary>
        private static void QuickClick(Button button) =>
            Xdotool.Run($"{Xdotool.MoveTo(Title, HeadlessClicks.ScreenCenterOf(button))} mousedown 1 mouseup 1");
    }
}
