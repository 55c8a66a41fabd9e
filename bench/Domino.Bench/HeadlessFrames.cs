using System.Diagnostics;
using Domino.Engine.Hosting;

namespace Domino.Bench;

/// <summary>What a headless host's frames cost on average once warm: time and this thread's allocations.</summary>
public static class HeadlessFrames
{
    public static (double microseconds, double bytes) Measure(HeadlessHost host, int warmupFrames, int measuredFrames)
    {
        host.Step(warmupFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(measuredFrames);
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (clock.Elapsed.TotalMicroseconds / measuredFrames, allocated / (double)measuredFrames);
    }
}
