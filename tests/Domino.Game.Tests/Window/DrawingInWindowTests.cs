/*
 * Draws a line of dominoes with the desktop mouse and checks that the chain it starts clears the
 * stage. The test installs a one-stage game and adds a script object that waits for the title,
 * then presses, drags and lifts on fixed frames. The script reports back through two callbacks,
 * one to count the placed dominoes and one to note the final state. Nothing stops the host early,
 * so the results are asserted once its frame limit is reached.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.Rendering;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Window;

/// <summary>A player's drawing with the real mouse in the real window, from the start pad to the goal.</summary>
public sealed class DrawingInWindowTests
{
    private const string Title = "Domino drawing test";
    private static readonly Vector3 From = new(0f, 0f, -1.5f);
    /// <summary>
    /// Stops 0.2 short of the goal's centre at z 1.5.
    /// </summary>
    private static readonly Vector3 To = new(0f, 0f, 1.3f);

    [DisplayFact]
    public void Dragging_the_mouse_from_the_start_to_the_goal_places_dominoes_and_clears_the_stage()
    {
        using var folder = new TempFolder();
        var world = new GameWorld();
        var failures = new List<string>();
        world.UnhandledException += (e, where) => failures.Add($"{where}: {e.Message}");
        int placed = 0;
        GAMESTATE reached = GAMESTATE.LOADING;
        var options = new GameOptions { DataDir = folder.Path, Stages = [StageBuilder.Basic().Text("00.json")] };

        int exit = new DesktopHost(world, new DesktopHostOptions { Title = Title, Frames = 900 }).Run(w =>
        {
            DominoGame.Install(w, options);
            var script = new SceneObject("Mouse script").AddComponent<MouseScript>();
            script.onDone = () => placed = StageLoader.instance!.GetComponentsInChildrenOf<Domino>().Count;
            script.onEnd = () => reached = state;
        });

        Assert.Equal(0, exit);
        Assert.Empty(failures);
        // The line is 2.8 long, and at the drawing's spacing of 0.067 that is 41 full gaps, so 42
        // dominoes at most. The lower bound leaves room for a sparser line.
        Assert.InRange(placed, 20, 42);
        Assert.Equal(GAMESTATE.CLEARED, reached);
    }

    /// <summary>Presses the mouse on the start pad, drags it to the goal over many frames, lifts, then watches the chain.</summary>
    private sealed class MouseScript : Behaviour
    {
        private const int Steps = 60;
        /// <summary>
        /// Stays at -1 until the stage is ready, then counts updates.
        /// </summary>
        private int _frame = -1;
        public Action? onDone;
        public Action? onEnd;

        protected override void Update()
        {
            var loader = StageLoader.instance;
            // Holds only before counting starts: drawing takes the game out of the title state,
            // and the script must carry on after that.
            if (_frame < 0 && (loader == null || loader.stageNumber < 0 || state != GAMESTATE.TITLE)) return;
            _frame++;
            // Press on frame 5, then one sixtieth of the way per frame on frames 6 to 65, the last
            // landing exactly on the end point. The button lifts on frame 68 and the dominoes are
            // counted on frame 72.
            if (_frame == 5) Xdotool.Run($"{Move(From)} mousedown 1");
            else if (_frame > 5 && _frame <= 5 + Steps) Xdotool.Run(Move(Vector3.Lerp(From, To, (_frame - 5) / (float)Steps)));
            else if (_frame == 8 + Steps) Xdotool.Run("mouseup 1");
            else if (_frame == 12 + Steps) onDone?.Invoke();
            // Runs on every update while the stage is over, so the callback must bear repeating;
            // here it just stores the state again.
            if (state is GAMESTATE.CLEARED or GAMESTATE.FAILED) onEnd?.Invoke();
        }

        private static string Move(Vector3 floorPoint)
        {
            // Projected anew for each move, so the pointer stays on the floor point even if the
            // camera moves.
            var p = Camera.main!.WorldToScreenPoint(floorPoint);
            return Xdotool.MoveTo(Title, new Vector2(p.X, p.Y));
        }
    }
}
