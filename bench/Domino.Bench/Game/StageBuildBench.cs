using System.Diagnostics;
using System.Numerics;
using Domino.Game;

namespace Domino.Bench;

/// <summary>Rebuilding a stage of 40 props and 160 file dominoes from warm pools: the build call, and the frame after it.</summary>
public static class StageBuildBench
{
    /// <summary>Builds before measuring: the build's code reaches its optimised tier only after a few hundred.</summary>
    private const int Warmup = 400;
    private const int Builds = 200;
    private const int DominoCount = 160;

    /// <summary>Kinds that stand still, so every build places the same scene.</summary>
    private static readonly OBJ_TYPE[] Props =
    [
        OBJ_TYPE.Tree1, OBJ_TYPE.Bush1, OBJ_TYPE.Bench, OBJ_TYPE.Lamp1, OBJ_TYPE.Maple0, OBJ_TYPE.FlowerBed, OBJ_TYPE.Tent,
        OBJ_TYPE.Campfire1, OBJ_TYPE.Fence1, OBJ_TYPE.HOUSE1, OBJ_TYPE.SnowMan, OBJ_TYPE.ChristmasTree, OBJ_TYPE.Cactus1,
        OBJ_TYPE.DesertRock1, OBJ_TYPE.SIGNPOST, OBJ_TYPE.TREE2, OBJ_TYPE.Grass1, OBJ_TYPE.Spring_Pebble1, OBJ_TYPE.Table1,
    ];

    public static void Run()
    {
        using var game = new BenchGame([Stage()]);
        var loader = game.Loader;
        int placed = loader.placement.placedCount;
        for (int i = 0; i < Warmup; i++) Build(game, null, null);
        var buildTimes = new Samples();
        var buildCpu = new Samples();
        var sections = game.Sections();
        for (int i = 0; i < Builds; i++) Build(game, buildTimes, buildCpu, sections);
        game.ThrowIfFailed();
        Console.WriteLine($"stagebuild: {placed} objects ({placed - DominoCount} props with start and goal, {DominoCount} dominoes), {Builds} rebuilds from warm pools");
        Console.WriteLine($"  instantiateLoadedStage  {buildTimes}");
        Console.WriteLine($"    its thread's CPU time {buildCpu}");
        Console.WriteLine("  the frame after a build:");
        sections.Print("    ", milliseconds: false);
    }

    private static void Build(BenchGame game, Samples? times, Samples? cpu, FrameSections? firstFrame = null)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        double cpuStart = ThreadCpuClock.NowMicroseconds();
        long start = Stopwatch.GetTimestamp();
        game.Loader.instantiateLoadedStage();
        double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        double cpuUs = ThreadCpuClock.NowMicroseconds() - cpuStart;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        times?.Add(us, allocated);
        cpu?.Add(cpuUs, allocated);
        if (firstFrame != null) firstFrame.Step();
        else game.Host.Step();
        game.Host.Step(2);
    }

    /// <summary>A winding line of dominoes over the near part of the floor, props on a grid over the rest.</summary>
    public static TextResource Stage()
    {
        var chainStart = new Vector3(-1.25f, 0f, -2.1f);
        var stage = new BenchStage()
            .Add(OBJ_TYPE.START_POS, chainStart.X - 0.2f, chainStart.Z)
            .Dominoes(Serpentine.Walk(DominoCount, chainStart))
            .Add(OBJ_TYPE.GOAL_OBJ, 1.3f, 2.2f);
        int prop = 0;
        for (int row = 0; row < 8; row++)
            for (int column = 0; column < 5 && stage.count < DominoCount + 40; column++)
                stage.Add(Props[prop++ % Props.Length], -1.3f + column * 0.65f, -0.6f + row * 0.38f, yaw: prop * 37f % 360f);
        return stage.Text("props.json");
    }
}
