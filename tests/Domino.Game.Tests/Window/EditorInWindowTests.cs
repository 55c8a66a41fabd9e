/*
 * Drives the stage editor in a real window through xdotool, then hands the saved file to a
 * headless run of the game. The test installs the game in editor mode and adds an Author, whose
 * Start queues the whole session as a list of waits and actions and whose Update performs them in
 * order, at most one a frame. The step, done and dominoes fields carry the result back to the
 * test, which reads them once the host has returned. The headless run must then end in the cleared
 * state with that same file.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.UI;
using Domino.Game.Editor;
using Domino.Game.Tests.CommandLine;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Window;

/// <summary>An author in the real window with the real mouse and keys: a start, a goal and a row of dominoes, saved, then played.</summary>
public sealed class EditorInWindowTests
{
    private const string Title = "Domino editor test";

    [DisplayFact]
    public void A_stage_made_with_the_mouse_and_keys_and_saved_is_played_by_the_game_into_its_goal()
    {
        using var folder = new TempFolder();
        var world = new GameWorld();
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        Author? author = null;

        // The waits in the script add up to 200 frames, so 600 leaves room for a slow save. If the
        // frames run out first, done stays false and step tells which entry was pending.
        int exit = new DesktopHost(world, new DesktopHostOptions { Title = Title, Frames = 600 }).Run(w =>
        {
            DominoGame.Install(w, new GameOptions { DataDir = folder.Path, Editor = true });
            author = new SceneObject("Author").AddComponent<Author>();
        });

        Assert.Equal(0, exit);
        Assert.Empty(failures);
        Assert.True(author!.done, $"the script stopped at step {author.step}");
        Assert.InRange(author.dominoes, 12, 60);
        string saved = Path.Combine(folder.Path, StageSaver.StagesFolderName, "made-in-window.json");
        Assert.True(File.Exists(saved), "nothing was saved");

        var (code, output, errors) = CommandLineTests.Run("--headless", "--data-dir", folder.Path, "--stage-file", saved, "--autoplay", "--frames", "1500");
        Assert.True(code == 0, errors);
        // Trimming first keeps a trailing newline from making the last piece empty, so the index
        // from the end lands on the state line.
        Assert.Equal("state: CLEARED", output.TrimEnd().Split('\n')[^1]);
    }

    /// <summary>Works the editor through xdotool, one step after another, each a few frames after the last so every press is seen.</summary>
    private sealed class Author : Behaviour
    {
        private readonly List<(int wait, Func<bool> act)> _steps = new();
        private int _frame;
        private int _stepFrame;
        public int step;
        public bool done;
        public int dominoes;

        protected override void Start()
        {
            // Buttons and floor points given to Click and Press become pixels here, while the list
            // is built, so the script relies on the camera and the panels staying put until the
            // steps run.
            var editor = SceneObject.FindFirst<InstantiateDomino>()!;
            Click(40, Button(OBJ_TYPE.START_POS));
            Press(4, Floor(-0.01f, -1.51f));
            Click(4, Button(OBJ_TYPE.GOAL_OBJ));
            Press(4, Floor(-0.01f, 1.44f));
            Key(4, "q");
            // Ctrl and the right button held: the mouse lays a row of copies as it goes up the floor.
            Then(4, () => Run($"{Move(Floor(-0.01f, -1.29f))} keydown ctrl mousedown 3"));
            for (int i = 1; i <= 80; i++)
            {
                // Eighty even moves cover 2.5 units of floor, 0.03125 a step: i = 40 gives z =
                // -0.04 and i = 80 gives z = 1.21, short of the goal pressed at 1.44.
                var at = Floor(-0.01f, -1.29f + 2.5f * i / 80f);
                Then(1, () => Run(Move(at)));
            }
            Then(2, () => Run("mouseup 3 keyup ctrl"));
            Key(4, "space");
            Click(4, editor._fileNameTextField!);
            Then(4, () => Run("type --delay 30 made-in-window"));
            Key(4, "Return");
            Click(4, SceneObject.Find("EditorPanels/TopBar/Save")!.GetComponent<Button>()!);
            // False while the save is pending, which makes Update try this entry again each frame
            // without moving on, so the dominoes are counted after the save.
            Then(10, () => !editor.savePending);
            Then(1, () =>
            {
                dominoes = editor.placed.Count(p => p is Domino);
                done = true;
            });
        }

        protected override void Update()
        {
            _frame++;
            if (step >= _steps.Count || _frame - _stepFrame < _steps[step].wait) return;
            if (!_steps[step].act()) return;
            step++;
            _stepFrame = _frame;
        }

        private void Then(int wait, Action act) => Then(wait, () => { act(); return true; });

        private void Then(int wait, Func<bool> act) => _steps.Add((wait, act));

        private static Behaviour Button(OBJ_TYPE kind)
        {
            foreach (var button in SceneObject.FindFirst<InstantiateDomino>()!.sceneObject.scene.rootObjects
                .SelectMany(r => r.GetComponentsInChildren<SpawnSelectedObstacle>()))
                if (button._objectToSpawn?.type == kind) return button;
            throw new InvalidOperationException($"no button for {kind}");
        }

        private static Vector2 Floor(float x, float z) => WindowMouse.Pixel(new Vector3(x, 0f, z));

        /// <summary>A press held for a few frames, as a hand holds it.</summary>
        private void Press(int wait, Vector2 at)
        {
            Then(wait, () => Run($"{Move(at)} mousedown 1"));
            Then(3, () => Run("mouseup 1"));
        }

        private void Click(int wait, Behaviour element) => Press(wait, HeadlessClicks.ScreenCenterOf(element));

        private void Key(int wait, string key)
        {
            Then(wait, () => Run($"keydown {key}"));
            Then(3, () => Run($"keyup {key}"));
        }

        private static string Move(Vector2 p) => Xdotool.MoveTo(Title, p);

        private static void Run(string arguments) => Xdotool.Run(arguments);
    }
}
