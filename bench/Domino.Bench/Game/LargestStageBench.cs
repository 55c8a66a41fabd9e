/*
 * Builds stages filled up to the file limits in four ways and prints how long each takes to start,
 * to rebuild and to run for 120 frames. Run passes each generated stage to Measure, which gives it
 * a game of its own. Every generator starts from Flow, so each stage has a start and a goal, and
 * these count towards the object limit.
 */
using System.Diagnostics;
using Domino.Engine.Core;
using Domino.Game;

namespace Domino.Bench;

/// <summary>The heaviest stages the stage file's limits still accept: how long the first build, a rebuild and the frames after take.</summary>
public static class LargestStageBench
{
    private const int Frames = 120;

    public static void Run()
    {
        Console.WriteLine($"largeststage: {StageLimits.MaxObjects} objects, trains of {StageLimits.MaxWagons} wagons, {StageLimits.MaxDrawings} drawings");
        Measure("props spread over the floor's reach", Spread(OBJ_TYPE.Tree1));
        Measure("dominoes standing on one spot", Heap(OBJ_TYPE.RedDomino, 0.1f));
        Measure("turnstiles on one spot", Heap(OBJ_TYPE.Rot0, 0f));
        Measure($"trains, {StageLimits.MaxWagons} wagons each", Trains());
    }

    private static void Measure(string what, TextResource stage)
    {
        // The clock starts before the game is made, so the first figure includes starting the
        // world as well as building the stage. The rebuild below times the stage alone.
        long start = Stopwatch.GetTimestamp();
        using var game = new BenchGame([stage]);
        double firstBuild = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        int placed = game.Loader.placement.placedCount;
        start = Stopwatch.GetTimestamp();
        game.Loader.instantiateLoadedStage();
        double rebuild = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        start = Stopwatch.GetTimestamp();
        game.Host.Step(Frames);
        double frames = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        game.ThrowIfFailed();
        Console.WriteLine($"  {what}: {placed} placed");
        Console.WriteLine($"    start to built {firstBuild,8:F0} ms, rebuild {rebuild,7:F1} ms, {Frames} frames after {frames,7:F0} ms ({frames / Frames:F2} ms a frame)");
    }

    /// <summary>A start and a goal, then objects on a grid over the floor and a unit beyond its edges.</summary>
    private static TextResource Spread(OBJ_TYPE kind)
    {
        var stage = Flow();
        // The side is rounded up so that the square grid has room for every object: a limit of
        // 1000 would give 32 columns and 1024 places. Dividing by side keeps x from -2.5 to just
        // under 2.5.
        int side = (int)MathF.Ceiling(MathF.Sqrt(StageLimits.MaxObjects));
        for (int i = 0; stage.count < StageLimits.MaxObjects; i++)
            stage.Add(kind, -2.5f + 5f * (i % side) / side, -3.3f + 6.6f * (i / side) / side);
        return stage.Drawings(StageLimits.MaxDrawings).Text("spread.json");
    }

    /// <summary>
    /// Puts every object on the origin, between the start and the goal, so that all of them overlap
    /// and the physics faces as many contacts as possible.
    /// </summary>
    private static TextResource Heap(OBJ_TYPE kind, float height)
    {
        var stage = Flow();
        while (stage.count < StageLimits.MaxObjects) stage.Add(kind, 0f, 0f, y: height);
        return stage.Drawings(StageLimits.MaxDrawings).Text("heap.json");
    }

    private static TextResource Trains()
    {
        var stage = Flow();
        // The loop adds the wagons of all trains so far and of the next one to the entry count.
        // With a limit of 100, ten wagons each and two entries from Flow, it stops after 8 trains:
        // 10 entries and 80 wagons, as a ninth would need 10 + 90.
        int wagons = StageLimits.MaxWagons;
        // Wagons count as objects too.
        for (int i = 0; stage.count + (i + 1) * wagons < StageLimits.MaxObjects; i++)
            stage.Add(OBJ_TYPE.Train0, -2.5f, -3.3f + 0.14f * i, parameters: [1000, 500, 2000, wagons, i]);
        return stage.Drawings(StageLimits.MaxDrawings).Text("trains.json");
    }

    private static BenchStage Flow() => new BenchStage().Add(OBJ_TYPE.START_POS, 0f, -1.5f).Add(OBJ_TYPE.GOAL_OBJ, 0f, 1.5f);
}
