/*
 * Measures what a frame costs when nothing happens, once with the physics on all cores and once on
 * one thread. Each setting gets its own game.
 */
namespace Domino.Bench;

/// <summary>An idle frame of the game scene at the title, with the first shipped stage built behind it.</summary>
public static class FrameBench
{
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 6000;

    public static void Run()
    {
        Console.WriteLine($"frame: idle game scene at the title, stage 1 built, {MeasuredFrames} frames");
        foreach (bool multithreaded in new[] { true, false })
        {
            using var game = new BenchGame();
            game.Host.World.Physics.multithreaded = multithreaded;
            // The warm-up frames run before the sections exist, so start-up work and the first
            // settling of the bodies stay out of the 6000 measured frames.
            game.Host.Step(WarmupFrames);
            var sections = game.Sections();
            for (int i = 0; i < MeasuredFrames; i++) sections.Step();
            game.ThrowIfFailed();
            Console.WriteLine($"  physics on {(multithreaded ? "all cores" : "one thread (the game's setting)")}, " +
                $"{game.Host.World.Physics.bodyCount} bodies, {game.Host.World.updateCount} behaviours with an update:");
            sections.Print("    ", milliseconds: false);
        }
    }
}
