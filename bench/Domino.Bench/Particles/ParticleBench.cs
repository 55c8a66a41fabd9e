/*
 * Measures what live particles cost by running the same emitters twice, silent and emitting, and
 * subtracting. The headless pair comes first and goes through HeadlessFrames; the window pair
 * follows only where a display exists and is timed by a WindowFrameTimer inside the scene. Both
 * kinds of run build their emitters with ParticleField and leave out the same warm-up, so that the
 * population is steady before timing starts.
 */
using Domino.Engine.Hosting;
using Domino.Engine.Raylib;
using Domino.Engine.Core;

namespace Domino.Bench;

/// <summary>2,000 live particles: their update headless, then update and drawing in the real window, each against the same scene without them.</summary>
public static class ParticleBench
{
    /// <summary>
    /// Particles live one second, so the number alive climbs at first; these frames are run but not
    /// averaged.
    /// </summary>
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 6000;
    /// <summary>
    /// Includes the warm-up, so 900 - 300 = 600 frames are measured.
    /// </summary>
    private const int WindowFrames = 900;

    public static void Run()
    {
        Console.WriteLine($"particles: {ParticleField.Emitters} emitters, about {ParticleField.Emitters * ParticleField.PerEmitter} alive, born and dying every frame");
        // The silent run keeps its emitters at a rate of zero, so the difference holds the
        // particles' cost and not that of the emitter objects.
        var idle = Headless(emitting: false);
        var busy = Headless(emitting: true);
        Console.WriteLine($"  headless, {MeasuredFrames} frames");
        Console.WriteLine($"    silent emitters   {idle.microseconds,8:F1} us  {idle.bytes,6:F1} B a frame");
        Console.WriteLine($"    {busy.alive,5} particles   {busy.microseconds,8:F1} us  {busy.bytes,6:F1} B a frame");
        Console.WriteLine($"    update            {busy.microseconds - idle.microseconds,8:F1} us  {busy.bytes - idle.bytes,6:F1} B a frame");
        // The headless figures are already printed here, so a machine without a display still
        // gives half of the results.
        if (!DisplayCheck.IsAvailable())
        {
            Console.WriteLine("  window: no display (run under xvfb-run)");
            return;
        }
        var still = Windowed(emitting: false);
        var lively = Windowed(emitting: true);
        Console.WriteLine($"  window, {WindowFrames - WarmupFrames} frames (a software renderer under Xvfb pays the fill on the CPU)");
        Console.WriteLine($"    silent emitters   {still.microseconds,8:F1} us  {still.bytes,6:F1} B a frame");
        Console.WriteLine($"    {lively.alive,5} particles   {lively.microseconds,8:F1} us  {lively.bytes,6:F1} B a frame");
        Console.WriteLine($"    update and draw   {lively.microseconds - still.microseconds,8:F1} us  {lively.bytes - still.bytes,6:F1} B a frame");
    }

    private static (double microseconds, double bytes, int alive) Headless(bool emitting)
    {
        var host = new HeadlessHost();
        var systems = ParticleField.Add(emitting);
        var (microseconds, bytes) = HeadlessFrames.Measure(host, WarmupFrames, MeasuredFrames);
        // Counted once after the last frame, so it is the population at the end and not an
        // average.
        return (microseconds, bytes, ParticleField.Alive(systems));
    }

    private static (double microseconds, double bytes, int alive) Windowed(bool emitting)
    {
        var world = new GameWorld();
        WindowFrameTimer? timer = null;
        List<Engine.Rendering.ParticleSystem>? systems = null;
        new DesktopHost(world, new DesktopHostOptions { Title = "Domino particle bench", Frames = WindowFrames }).Run(w =>
        {
            // The timer measures from update to update, so any wait to hold a target rate would be
            // counted as frame cost.
            w.Clock.targetFrameRate = 0;
            ParticleField.AddCamera();
            systems = ParticleField.Add(emitting);
            timer = new SceneObject("timer").AddComponent<WindowFrameTimer>();
            timer.skip = WarmupFrames;
        });
        // Both variables are filled by the setup callback during Run, so they can be read only
        // once it has returned.
        return (timer!.microseconds, timer.bytes, ParticleField.Alive(systems!));
    }
}
