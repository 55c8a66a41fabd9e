/*
 * Drags a simulated finger over the floor of a small stage and checks which points the recorder
 * kept, how many dominoes came of them and how many drawings are left. Stage builds a harness
 * already in play, and each test then drags, undoes or runs time before counting the Domino
 * components under the loader. DragPointsRecorder.CURRENT_DRAG_COUNT is static and holds the
 * drawings still allowed, so the tests read it next to the domino count. Undo needs game time to
 * finish, which UndoAndSink supplies.
 */
using System.Numerics;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Drawing;

/// <summary>What the recorder keeps of small drags, through the real camera and floor.</summary>
public class PathRecordingTests
{
    private static readonly Vector2 StartPad = new(0f, -1.5f);

    /// <summary>
    /// The extra callback runs before the builder is turned into text, so whatever it adds is part
    /// of the stage file. Play is set only after the stage has loaded. The caller owns the returned
    /// harness and must dispose it.
    /// </summary>
    private static GameHarness Stage(int drawings = 1, Action<StageBuilder>? extra = null)
    {
        var stage = StageBuilder.Basic().Drawings(drawings);
        extra?.Invoke(stage);
        var game = new GameHarness(stages: [stage.Text("00.json")]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        return game;
    }

    /// <summary>
    /// Counts whatever Domino component hangs under the loader, including one placed by the stage
    /// file. Tests with such pieces therefore compare against an earlier count instead of a fixed
    /// number.
    /// </summary>
    private static int Dominoes(GameHarness game) => game.Loader.GetComponentsInChildrenOf<Domino>().Count;

    /// <summary>Takes the last drawing back and waits until its pieces have sunk into the floor.</summary>
    private static void UndoAndSink(GameHarness game, DragController controller)
    {
        // Pieces taken back stay in the scene while they sink, so the wait runs 0.1 seconds past
        // SinkSeconds before a caller counts again.
        controller.undoLastDrag();
        game.RunSeconds(SinkingDominoes.SinkSeconds + 0.1f);
    }

    /// <summary>
    /// The counts are ranges, as the exact number depends on how the drag is sampled. On the
    /// straight path of length 1, 8 pieces mean gaps of about 0.14 and 16 pieces gaps of about
    /// 0.07. The path that is too short measures only 0.05 and must place nothing.
    /// </summary>
    public static TheoryData<string, Vector2[], int, int> Paths => new()
    {
        // name, corners, fewest and most dominoes placed
        { "a straight path", [StartPad, new(0f, -0.5f)], 8, 16 },
        { "too short to count", [StartPad, new(0f, -1.45f)], 0, 0 },
        { "crossing itself stops at the crossing", [StartPad, new(0f, -0.6f), new(0.5f, -0.9f), new(-0.4f, -1.0f)], 8, 26 },
        { "running off the floor keeps what lies on it", [StartPad, new(0f, -2.0f), new(0f, -3.5f)], 4, 10 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_drag_places_what_the_recorder_kept(string name, Vector2[] corners, int fewest, int most)
    {
        using var game = Stage();
        game.Drag(12f, corners);
        int placed = Dominoes(game);
        Assert.True(placed >= fewest && placed <= most, $"{name}: {placed} dominoes");
        // The stage allows one drawing. A drag that placed nothing must leave it at 1, and one
        // that placed something must bring it to 0.
        Assert.Equal(placed == 0 ? 1 : 0, DragPointsRecorder.CURRENT_DRAG_COUNT);
    }

    public static TheoryData<OBJ_TYPE> RaisedProps => new() { OBJ_TYPE.Rot0, OBJ_TYPE.Train0 };

    /// <summary>The turnstile's arms and a waiting train are solid from above the floor up: no domino is set inside them.</summary>
    [Theory]
    [MemberData(nameof(RaisedProps))]
    public void A_drawing_across_a_solid_prop_raised_off_the_floor_stops_before_it(OBJ_TYPE kind)
    {
        // The parameter array is sized by RequiredParameterCount, so both kinds get as many
        // entries as they demand, all zero.
        using var game = Stage(extra: s => s.Add(kind, 0f, -0.6f, parameters: new int[StageObjectData.RequiredParameterCount(kind)]));
        game.Drag(12f, StartPad, new Vector2(0f, 0.2f));
        // The prop is filtered out by its kind, since its own position at z -0.6 would break the
        // -0.75 limit below. The check for an empty list comes first because Max throws on one.
        var placed = game.Loader.GetComponentsInChildrenOf<Domino>().Where(d => d.type != kind).ToList();
        Assert.NotEmpty(placed);
        Assert.True(placed.Max(d => d.transform.position.Z) < -0.75f, $"a domino stands at z {placed.Max(d => d.transform.position.Z):F3}");
    }

    [Fact]
    public void The_first_drawing_starts_only_once_the_finger_reaches_the_start_area()
    {
        using var game = Stage();
        // This drag stays at x 0.8 and never comes near the pad, so it places nothing and the one
        // drawing remains.
        game.Drag(12f, new Vector2(0.8f, 0.5f), new Vector2(0.8f, 1.2f));
        Assert.Equal(0, Dominoes(game));
        Assert.Equal(1, DragPointsRecorder.CURRENT_DRAG_COUNT);

        // The finger goes down beside the pad and only then crosses it. The value compared is the
        // smallest X of the pieces, so one of them must stand on the line x = 0 and none further
        // left than -0.05.
        game.Drag(12f, new Vector2(0.8f, -1.5f), StartPad, new Vector2(0f, -0.6f));
        var z = game.Loader.GetComponentsInChildrenOf<Domino>().Min(d => d.transform.position.X);
        Assert.InRange(z, -0.05f, 0.05f);
    }

    [Fact]
    public void A_drag_that_starts_on_a_blocked_spot_draws_nothing()
    {
        // The red domino stands exactly where the second drag begins. It is counted in the first
        // total too, so the comparison shows only what the second drag added.
        using var game = Stage(drawings: 2, s => s.Add(OBJ_TYPE.RedDomino, 0.6f, -0.6f, 0f, y: 0.1f));
        game.Drag(12f, StartPad, new Vector2(0f, -0.6f));
        int first = Dominoes(game);
        game.Drag(12f, new Vector2(0.6f, -0.6f), new Vector2(0.6f, 0.4f));
        Assert.Equal(first, Dominoes(game));
        // Two drawings were allowed and one was used, so a count of 1 shows that the refused drag
        // cost nothing.
        Assert.Equal(1, DragPointsRecorder.CURRENT_DRAG_COUNT);
    }

    [Fact]
    public void The_launch_waits_for_the_last_allowed_drawing()
    {
        using var game = Stage(drawings: 2);
        game.Drag(12f, StartPad, new Vector2(0f, -0.2f));
        // Four seconds pass with one drawing left, and the chain must not start by itself in that
        // time.
        game.RunSeconds(4f);
        Assert.False(game.Loader.chainLaunched);
        // The second line begins close to the end of the first, at z -0.13 against -0.2, so the
        // falling chain can pass from one to the other and reach the goal.
        game.Drag(12f, new Vector2(0.05f, -0.13f), new Vector2(0f, 1.3f));
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, 20f));
        Assert.Equal(GAMESTATE.CLEARED, game.State);
    }

    [Fact]
    public void Undo_takes_back_exactly_the_most_recent_drawing()
    {
        using var game = Stage(drawings: 3);
        var controller = SceneQueries.Find<DragController>(game)!;
        game.Drag(12f, StartPad, new Vector2(0f, -0.8f));
        int first = Dominoes(game);
        game.Drag(12f, new Vector2(0f, -0.75f), new Vector2(0.6f, -0.2f));
        Assert.True(Dominoes(game) > first);
        UndoAndSink(game, controller);
        Assert.Equal(first, Dominoes(game));
        // Of three drawings two were used, leaving 1. The first undo brings the count to 2 and the
        // second to 3, each removing only its own pieces.
        Assert.Equal(2, DragPointsRecorder.CURRENT_DRAG_COUNT);
        UndoAndSink(game, controller);
        Assert.Equal(0, Dominoes(game));
        Assert.Equal(3, DragPointsRecorder.CURRENT_DRAG_COUNT);
    }

    [Fact]
    public void Undo_after_the_last_drawing_calls_off_the_launch_and_lets_the_player_draw_again()
    {
        using var game = Stage(drawings: 1);
        var controller = SceneQueries.Find<DragController>(game)!;
        game.Drag(12f, StartPad, new Vector2(0.4f, -0.4f));
        // The launch is already pending when the last drawing ends, but the chain has not started
        // yet. The undo has to fall in this gap, and the five seconds below show that the launch
        // does not come later after all.
        Assert.True(game.Loader.launchPending);
        controller.undoLastDrag();
        Assert.False(game.Loader.launchPending);
        Assert.True(controller.connected);
        game.RunSeconds(5f);
        Assert.Equal(GAMESTATE.PLAY, game.State);

        game.Drag(12f, StartPad, new Vector2(0f, 1.3f));
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, 20f));
        Assert.Equal(GAMESTATE.CLEARED, game.State);
    }

    [Fact]
    public void A_line_through_a_bush_turns_red_where_the_recording_stops_and_dominoes_stand_only_up_to_it()
    {
        const float bushZ = -0.6f;
        using var game = Stage(extra: s => s.Add(OBJ_TYPE.Bush1, 0f, bushZ));
        var line = SceneQueries.Find<DragLineDrawer>(game)!;
        var camera = Engine.Rendering.Camera.main!;
        // Hold leaves the pointer down, so the line and the recorder can be read in the middle of
        // the drag. The single Step further down is the frame that lets go and sets the dominoes.
        ScreenDrag.Hold(game.Host, new[] { StartPad, new Vector2(0f, 0.4f) }.Select(p => ScreenDrag.ToScreen(camera, p)).ToArray(), 12f);
        var recorder = SceneQueries.Find<DragPointsRecorder>(game)!;
        var renderer = line.GetComponent<Engine.Rendering.LineRenderer>()!;
        Assert.True(line.isRefused);
        // tailStart is the index of the line point where the red part begins. The range asks for
        // at least one point before it and at least two points from it to the end.
        Assert.InRange(renderer.tailStart, 1, renderer.positionCount - 2);
        Assert.Equal(DragLineDrawer.RefusedColour, renderer.tailColor);
        Assert.True(line.lrPoints[^1].Z > 0.3f, "the red tail follows the finger past the bush");
        Assert.True(line.lrPoints[renderer.tailStart].Z < bushZ, "the line is white up to the bush");
        Assert.All(recorder.dragPoints, p => Assert.True(p.Z < bushZ));

        game.Step();
        // A value of -1 means the line has no red tail any more.
        Assert.Equal(-1, renderer.tailStart);
        Assert.All(game.Loader.GetComponentsInChildrenOf<Domino>(), d => Assert.True(d.transform.position.Z < bushZ));
        Assert.True(Dominoes(game) >= 8);
    }

    [Fact]
    public void A_drawing_that_placed_nothing_is_still_given_back_by_undo()
    {
        using var game = Stage(drawings: 2, s => s.Add(OBJ_TYPE.Bush1, 0.6f, 0.2f));
        var controller = SceneQueries.Find<DragController>(game)!;
        game.Drag(12f, StartPad, new Vector2(0f, -0.6f));
        int first = Dominoes(game);
        // A drawing the recorder counted but whose first point is blocked when it is placed.
        DragPointsRecorder.CURRENT_DRAG_COUNT--;
        // This call goes past the recorder, which is why the count is lowered by hand before it: 1
        // after the real drawing, 0 after this one.
        game.Loader.setupDragDominos([new Vector3(0.6f, 0f, 0.2f), new Vector3(0.6f, 0f, 0.3f), new Vector3(0.6f, 0f, 0.4f)]);
        Assert.Equal(first, Dominoes(game));

        // The empty drawing is the most recent, so the first undo returns only that one and the
        // count goes from 0 to 1. The second undo reaches the real line, which brings the count to
        // 2 and removes the pieces.
        controller.undoLastDrag();
        Assert.Equal(1, DragPointsRecorder.CURRENT_DRAG_COUNT);
        Assert.False(game.Loader.launchPending);
        UndoAndSink(game, controller);
        Assert.Equal(2, DragPointsRecorder.CURRENT_DRAG_COUNT);
        Assert.Equal(0, Dominoes(game));
    }

    [Fact]
    public void A_domino_sent_home_while_rising_comes_back_at_full_size()
    {
        using var game = Stage(drawings: 2);
        var controller = SceneQueries.Find<DragController>(game)!;
        game.Drag(12f, StartPad, new Vector2(0f, -0.5f));
        // The list is taken right after the drag, while the pieces still rise. It keeps hold of
        // them after they have left the stage, so their scale can be checked there.
        var rising = game.Loader.GetComponentsInChildrenOf<Domino>();
        controller.undoLastDrag();
        game.RunSeconds(1f);
        Assert.All(rising, d => Assert.Equal(Vector3.One, d.transform.localScale));
        Assert.All(rising, d => Assert.False(d.sceneObject.activeSelf));
    }

    [Fact]
    public void A_window_resized_during_a_drawing_keeps_the_path_under_the_pointer()
    {
        using var game = Stage();
        var recorder = SceneQueries.Find<DragPointsRecorder>(game)!;
        var points = new List<Vector3>();
        // The points are copied when the pointer goes up, so the checks below work on the finished
        // path. The callback has to be added before the first press.
        recorder.onUpCallback.Add(() => points.AddRange(recorder.dragPoints));
        var from = new Vector3(0f, 0f, -1.5f);
        var to = new Vector3(0f, 0f, 0.5f);
        // The loop runs from 0 to 60 inclusive, so both ends of the path are pressed. The window
        // changes at step 30, when the pointer is over z -0.5, half way along.
        for (int i = 0; i <= 60; i++)
        {
            if (i == 30)
            {
                game.World.Screen.width = 1280;
                game.World.Screen.height = 720;
            }
            // Each frame the pointer sits over the floor point the player aims at, in the window as it is now.
            FingerDrag.Press(game, FingerDrag.ToScreen(Vector3.Lerp(from, to, i / 60f)));
        }
        game.Step();
        Assert.NotEmpty(points);
        // If points before and after the resize were mapped differently, the path would jump. That
        // would show as a gap outside 0.06 to 0.14 or as an X more than 0.01 off the line.
        var gaps = points.Zip(points.Skip(1), Vector3.Distance).ToList();
        Assert.All(gaps, g => Assert.InRange(g, 0.06f, 0.14f));
        Assert.All(points, p => Assert.InRange(p.X, -0.01f, 0.01f));
        Assert.InRange(points[^1].Z, 0.4f, 0.51f);
    }
}
