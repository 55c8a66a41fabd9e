/*
 * Measures what analytics and adverts cost the main thread, in one headless game started with the
 * desktop services. Run logs batches of events through the hub, then has MeasureFrames time whole
 * frames with no advert, with a panel opened by hand, and with an advert shown through the
 * provider. These cases share one game, so their order matters: each starts from the state the
 * last one left. Times and allocated bytes gather in Samples and are printed at the end.
 */
using System.Diagnostics;
using Domino.Game;
using Domino.Game.Services.House;

namespace Domino.Bench;

/// <summary>The main thread's share of the services: one analytics event into the file's writer, and a frame with the house advert on screen.</summary>
public static class AdvertsBench
{
    private const int Batches = 40;
    private const int EventsPerBatch = 500;
    private const int Frames = 3000;

    public static void Run()
    {
        using var game = new BenchGame(desktopServices: true);
        game.Host.Step(120);
        var analytics = (AnalyticsFile)game.Host.World.Services.Find<IAnalyticsSink>()!;
        var tracker = Domino.Engine.Core.SceneObject.FindFirst<AppLifecycleTracker>()!;
        var hub = ThirdParties.instance;

        var events = new Samples();
        double best = double.MaxValue;
        for (int batch = 0; batch < Batches; batch++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < EventsPerBatch; i++) hub.logEvent("try", 0, tracker.paramCache);
            // The clock is read before the flush and the allocation counter after it, so the time
            // covers logging alone, while the bytes include what flush allocates on this thread.
            double microseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds / EventsPerBatch;
            // Timed apart from the writer: the ring is emptied between batches, so no event is dropped for a full ring.
            analytics.flush(TimeSpan.FromSeconds(10));
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            // The first batch is warm-up. Leaving it out keeps 39 batches of 500, the 19500 events
            // the heading prints.
            if (batch == 0) continue;
            events.Add(microseconds, allocated / EventsPerBatch);
            best = Math.Min(best, microseconds);
        }

        // A discarded pass, so that first-use costs do not land in the baseline taken next.
        MeasureFrames(game, null);
        var still = MeasureFrames(game, null);
        var provider = (HouseAdProvider)game.Host.World.Services.Find<IAdProvider>()!;
        var home = provider.home!;
        // Opened by hand first: the panel's own cost, with the game running behind it.
        home.panel.open(AdFormat.Interstitial, "bench", HouseCreatives.at(0), (_, _, _) => { });
        var running = MeasureFrames(game, home.panel);
        game.Host.RunSeconds(HouseAdPanel.InterstitialSeconds);
        home.panel.close();
        provider.load(AdFormat.Interstitial, "bench");
        // Game time is run past LoadSeconds between load and show; the extra 0.1 s is six frames
        // at the default 1/60 s.
        game.Host.RunSeconds(HouseAdProvider.LoadSeconds + 0.1f);
        provider.show(AdFormat.Interstitial, "bench");
        var frozen = MeasureFrames(game, home.panel);
        game.ThrowIfFailed();

        Console.WriteLine($"adverts: the main thread's cost, {EventsPerBatch * (Batches - 1)} events and {Frames} frames each");
        Console.WriteLine($"  one analytics event (hub to the file's ring)  {events}");
        Console.WriteLine($"    best batch: {best:F2} us per event (a loaded machine's preemptions fall in the mean)");
        Console.WriteLine($"    written: {new FileInfo(analytics.path).Length / 1024} KiB, dropped for a full ring: {analytics.dropped}");
        Console.WriteLine($"  title frame + draw list, no advert           {still}");
        Console.WriteLine($"  the same, house advert over the running game {running}");
        Console.WriteLine($"  shown by the hub: the game frozen behind it  {frozen}");
    }

    /// <summary>Frames with their UI draw list, as the window host builds it every frame.</summary>
    private static Samples MeasureFrames(BenchGame game, HouseAdPanel? open)
    {
        var samples = new Samples();
        var ui = game.Host.World.UI;
        for (int i = 0; i < Frames + 300; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            game.Host.Step();
            ui.BuildDrawList();
            double microseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            // The first 300 of the 3300 frames go unrecorded. The byte count is taken before Add
            // runs, so growth of the sample store is not charged to a frame.
            if (i >= 300) samples.Add(microseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        // Checked once, after the loop: a panel that closed midway would have mixed frames without
        // an advert into the figures.
        if (open != null && !open.isOpen) throw new InvalidOperationException("the advert closed while it was measured");
        return samples;
    }
}
