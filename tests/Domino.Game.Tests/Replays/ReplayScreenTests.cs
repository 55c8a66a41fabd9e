/*
 * Plays whole games through GameHarness and checks what the recorder, the replay player, the
 * replay store and the result screens make of each run. Play covers the common path: wait for the
 * stage, seed and rebuild it, make the drawings, then wait for an outcome. The fast-forward test
 * repeats those steps by hand, because it has to act while the chain is still running. Recorder,
 * player and store are reached through static members, so a test with two games takes the first
 * run's record before it builds the second harness.
 */
using System.Numerics;
using Domino.Engine.Input;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Replays;

/// <summary>Watching the last run again, keeping its replay and fast-forward, through the screens a player uses.</summary>
public class ReplayScreenTests
{
    /// <summary>
    /// Floor points as x and z. On the first stage a single line from Start to Goal clears.
    /// </summary>
    private static readonly Vector2 Start = new(0f, -1.5f), Goal = new(0f, 1.3f);

    /// <summary>
    /// The second stage has a tree at (0.4, 0) and allows two drawings; the run that uses it passes
    /// on the other side, through x = -0.3.
    /// </summary>
    private static TextResource[] Stages() => [StageBuilder.Basic().Text("01.json"), StageBuilder.Basic().Add(OBJ_TYPE.Tree1, 0.4f, 0f).Drawings(2).Text("02.json")];

    /// <summary>Plays the stage at the title with the drawings, each drawing a polyline of floor points, until it ends.</summary>
    private static void Play(GameHarness game, params Vector2[][] drawings)
    {
        game.WaitForStage();
        // The same seed every time: the same domino kinds, so two games meet the same pooled pieces.
        game.Loader.seedNextBuild(5);
        // The seed is set before this call because it applies to the next build; the stage that
        // WaitForStage found is built again with it.
        game.Loader.instantiateLoadedStage();
        foreach (var drawing in drawings)
        {
            game.Drag(12f, drawing);
            game.RunSeconds(1f);
        }
        // Either outcome ends the wait, so a failed run is not mistaken for a stuck one; callers
        // check which of the two came.
        Assert.True(game.Host.RunUntil(() => game.State is GAMESTATE.CLEARED or GAMESTATE.FAILED, 30f), $"still {game.State}");
        game.ThrowIfFailed();
    }

    /// <summary>
    /// Stage index, drawings, expected outcome and the canvas that reports it. The second row stops
    /// at z = -1, well short of the goal at 1.3, and so fails. In the third row the second drawing
    /// starts at (0, -0.5), exactly where the first one ended.
    /// </summary>
    public static TheoryData<int, Vector2[][], GAMESTATE, string> Runs => new()
    {
        { 0, [[Start, Goal]], GAMESTATE.CLEARED, "ClearedCanvas" },
        { 0, [[Start, new(0f, -1f)]], GAMESTATE.FAILED, "FailedCanvas" },
        { 1, [[Start, new(0f, -0.5f)], [new(0f, -0.5f), new(-0.3f, 0.4f), Goal]], GAMESTATE.CLEARED, "ClearedCanvas" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Watch_again_replays_the_run_behind_the_hidden_screen_with_the_camera_turning_then_brings_the_screen_back(int stage, Vector2[][] drawings, GAMESTATE outcome, string screenName)
    {
        using var game = new GameHarness(stage: stage, stages: Stages());
        Play(game, drawings);
        Assert.Equal(outcome, game.State);
        // Kept so the end of the test can show, by reference, that watching a replay does not put
        // a new record in place of the last run.
        var run = RunRecorder.instance!.lastRun!;
        Assert.Equal(drawings.Length, run.drawings);
        var screen = SceneQueries.FindNamed<CanvasRoot>(game, screenName);
        game.RunSeconds(1f);
        var states = new List<GAMESTATE>();
        // Subscribed only after the run has ended, so the list holds nothing but the changes made
        // while watching. One entry is expected, the outcome, which means the replay never
        // announces PLAY.
        using var watching = onGameStateChange(states.Add);
        var player = ReplayPlayer.current!;

        game.Host.Click(SceneQueries.ButtonOf(screen, "Card/WatchAgain"));
        // The tag, the fast-forward button and the turning camera are checked with the chain in
        // motion, so the test waits for the chain and not just for playback to start.
        Assert.True(game.Host.RunUntil(() => FastForward.chainRunning, 10f), "the replay never set the chain off");
        Assert.True(player.isPlaying);
        game.Step();
        Assert.False(screen.sceneObject.activeSelf);
        Assert.True(SceneQueries.FindNamed<Image>(game, "ReplayTag").sceneObject.activeSelf);
        Assert.True(SceneQueries.FindNamed<Button>(game, "FastForward").sceneObject.activeSelf);
        var framed = Camera.main!.transform.rotation;
        game.RunSeconds(1f);
        Assert.NotEqual(framed, Camera.main!.transform.rotation);
        Assert.True(game.Host.RunUntil(() => !player.isPlaying, 30f), "the replay never ended");

        // Bit for bit is the promise of a replay in a world of its own; here it plays in the world the run left.
        Assert.Equal(run.outcome, player.result!.outcome);
        Assert.Equal([outcome], states);
        Assert.True(screen.sceneObject.activeSelf);
        Assert.Same(run, RunRecorder.instance!.lastRun);
        game.ThrowIfFailed();
    }

    /// <summary>
    /// Plays one drawing on one seed twice, the second time with F held, and compares the records.
    /// Equal frame counts at three ticks a frame mean that the record counts simulation ticks, not
    /// displayed frames.
    /// </summary>
    [Fact]
    public void Holding_F_while_the_chain_runs_plays_three_ticks_a_frame_and_the_run_ends_as_it_does_without()
    {
        using var plain = new GameHarness(stages: Stages());
        Play(plain, [Start, Goal]);
        var normal = RunRecorder.instance!.lastRun!;

        using var game = new GameHarness(stages: Stages());
        game.WaitForStage();
        game.Loader.seedNextBuild(5);
        game.Loader.instantiateLoadedStage();
        game.Drag(12f, Start, Goal);
        var button = SceneQueries.FindNamed<Button>(game, "FastForward");
        Assert.False(button.sceneObject.activeSelf);
        Assert.True(game.Host.RunUntil(() => game.Loader.chainLaunched, 10f));
        int fastFrames = 0;
        // The cap stops the loop if the run never ends; the check for a cleared outcome would then
        // report it.
        while (game.State == GAMESTATE.PLAY && fastFrames < 3000)
        {
            // Reported again before each step, so that every frame of the loop sees the key down.
            game.World.Input.ReportKey(FastForward.Key);
            game.Step();
            fastFrames++;
            // The step may just have ended the run, so the speed is only checked while the game is
            // still in play.
            if (game.State == GAMESTATE.PLAY) Assert.Equal(FastForward.Speed, game.World.Clock.ticksPerFrame);
        }
        Assert.True(button.sceneObject.activeSelf || game.State != GAMESTATE.PLAY);

        var fast = RunRecorder.instance!.lastRun!;
        Assert.Equal(GAMESTATE.CLEARED, fast.outcome);
        Assert.Equal((normal.frames, normal.poseHash), (fast.frames, fast.poseHash));
        // This step runs without the key and after the run, and the clock must be back to one tick
        // a frame.
        game.Step();
        Assert.Equal(1, game.World.Clock.ticksPerFrame);
    }

    [Fact]
    public void Each_run_is_kept_as_the_last_run_file_and_save_keeps_a_copy_once()
    {
        using var game = new GameHarness(stages: Stages(), keepReplays: true, noAds: true);
        Play(game, [Start, Goal]);
        // The card slides in: a tap lands where the button has come to rest.
        game.RunSeconds(1f);
        var store = ReplayStore.instance!;
        var cleared = SceneQueries.FindAny<ClearedCanvas>(game);
        var save = SceneQueries.ButtonOf(cleared, "Card/SaveReplay");
        // Measured in real time, because stepping the game alone does not settle the file. Each
        // pass sleeps 20 ms and then steps one frame, for at most 60 seconds.
        var settling = System.Diagnostics.Stopwatch.StartNew();
        while (store.settledLastRun == null && settling.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(20);
            game.Step();
        }
        // Gives the button a frame to react to the settled file before its state is read.
        game.Step();
        Assert.True(save.interactable);

        var kept = ReplayJson.Read(File.ReadAllText(store.lastRunPath));
        Assert.Equal(RunRecorder.instance!.lastRun!.poseHash, kept.poseHash);
        Assert.Equal(GAMESTATE.CLEARED, kept.outcome);

        game.Host.Click(save);
        game.Step();
        Assert.False(save.interactable);
        // Copies lie in the same folder as the last run file. Exactly one must match, with the
        // same text.
        var copies = Directory.GetFiles(Path.GetDirectoryName(store.lastRunPath)!, "01-*.json");
        Assert.Equal(File.ReadAllText(store.lastRunPath), File.ReadAllText(Assert.Single(copies)));
        game.ThrowIfFailed();
    }
}
