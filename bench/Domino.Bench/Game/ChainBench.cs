/*
 * Plays a 500-domino serpentine stage through the real game and prints what its frames cost. Run
 * calls Play once silently as a warm-up, then once per physics threading mode. Play steps the
 * built stage for two seconds, hands it to Launch, prints the Outcome, then returns the game to
 * the title and rebuilds the stage for its second pass. Launch drives the frames itself, and it
 * must read the tipped pieces before Play rebuilds, because the rebuild sets the dominoes up
 * again.
 */
using System.Numerics;
using Domino.Game;
using R3;
using Piece = Domino.Game.Domino;

namespace Domino.Bench;

/// <summary>A stage file's 500 dominoes winding over the floor, set off by the game's launch: frame cost and allocations while the chain runs.</summary>
/// <remarks>Each world plays the chain twice: once fresh, and again after a rebuild, when pools and the physics' bookkeeping are warm.</remarks>
public static class ChainBench
{
    private const int Count = 500;
    private const float MaxSeconds = 60f;
    private const float SettleSeconds = 2f;
    private static readonly Vector3 ChainStart = new(-1.25f, 0f, -2.13f);

    public static void Run()
    {
        // A whole pass first, so the figures leave out compiling the code paths.
        Play(multithreaded: true, print: false);
        Console.WriteLine($"chain: {Count} dominoes from the stage file in rows of 38 joined by half turns (0.31 rad/piece), spacing {Serpentine.Spacing}, 60 frames/s");
        Console.WriteLine($"  each launch {SettleSeconds} s after the build; a frame holds at most one 0.02 s physics step");
        foreach (bool multithreaded in new[] { true, false }) Play(multithreaded, print: true);
    }

    /// <summary>The start pad before the first piece, the chain, and the goal just past its last piece.</summary>
    public static TextResource Stage()
    {
        var path = Serpentine.Walk(Count, ChainStart);
        var last = path[^1];
        float heading = last.yaw * MathF.PI / 180f;
        // The goal lies 0.12 further along the last piece's heading, with yaw measured from +z
        // towards +x. A last yaw of 90 gives sin 1 and cos 0, so the goal moves 0.12 along +x.
        var goal = last.position + 0.12f * new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        return new BenchStage()
            .Add(OBJ_TYPE.START_POS, ChainStart.X - 0.2f, ChainStart.Z)
            .Dominoes(path)
            .Add(OBJ_TYPE.GOAL_OBJ, goal.X, goal.Z)
            .Text("chain.json");
    }

    private static void Play(bool multithreaded, bool print)
    {
        using var game = new BenchGame([Stage()]);
        game.Host.World.Physics.multithreaded = multithreaded;
        if (print) Console.WriteLine($"  {(multithreaded ? "all cores" : "one thread")}:");
        for (int run = 1; run <= 2; run++)
        {
            // Sections are made anew for each run, so the means of the fresh build and the rebuild
            // don't mix.
            var standing = game.Sections();
            int awakeAfterBuild = 0;
            // Two seconds at 60 frames make 120 steps. The body count is taken at frame index 30,
            // about half a second in, when freshly placed bodies may still be coming to rest.
            for (int frame = 0; frame < (int)(SettleSeconds * 60f); frame++)
            {
                standing.Step();
                if (frame == 30) awakeAfterBuild = game.Host.World.Physics.awakeBodyCount;
            }
            var outcome = Launch(game);
            if (print)
            {
                Console.WriteLine($"    {(run == 1 ? "first build" : "rebuilt")}: the {SettleSeconds} s before the launch, {awakeAfterBuild} bodies awake half a second after the build: " +
                    $"mean {standing.meanMilliseconds:F3} ms, worst {standing.worstMilliseconds:F2} ms a frame");
                outcome.Print();
            }
            GameManager.setGameState(GameManager.GAMESTATE.TITLE);
            game.Loader.instantiateLoadedStage();
        }
    }

    private sealed record Outcome(FrameSections sections, int falls, int tipped, float lastFall, int peakAwake, GameManager.GAMESTATE state)
    {
        public void Print()
        {
            Console.WriteLine($"      launch: {sections.frames} frames to {state}; {falls} falls reported, {tipped}/{Count} tipped, the last fall " +
                $"{lastFall:F2} s after the launch; at most {peakAwake} bodies awake");
            sections.Print("        ", milliseconds: true);
        }
    }

    private static Outcome Launch(BenchGame game)
    {
        int falls = 0;
        float lastFall = 0f;
        var clock = game.Host.World.Clock;
        // Disposed when Launch returns, so the handler of the first launch doesn't go on counting
        // during the second.
        using var watch = game.Loader.onFall.Subscribe(_ => falls++);
        GameManager.setGameState(GameManager.GAMESTATE.PLAY);
        double launchedAt = clock.time;
        game.Loader.launchPlacedChain();
        var sections = game.Sections();
        int peakAwake = 0;
        // Ends when the game leaves PLAY by itself or after 60 s of game time. A chain that stalls
        // is therefore reported with the state still PLAY.
        while (GameManager.state == GameManager.GAMESTATE.PLAY && clock.time - launchedAt < MaxSeconds)
        {
            // Falls are reported while the frame steps, so a count that grew dates the last fall
            // to the end of this frame.
            int before = falls;
            sections.Step();
            if (falls > before) lastFall = (float)(clock.time - launchedAt);
            peakAwake = Math.Max(peakAwake, game.Host.World.Physics.awakeBodyCount);
        }
        game.ThrowIfFailed();
        // The up vector's Y is 1 for an upright piece and 0 for one lying flat. Below 0.7 means
        // leaning more than about 46 degrees.
        int tipped = game.Loader.placement.placements.OfType<Piece>().Count(d => d.transform.up.Y < 0.7f);
        return new Outcome(sections, falls, tipped, lastFall, peakAwake, GameManager.state);
    }
}
