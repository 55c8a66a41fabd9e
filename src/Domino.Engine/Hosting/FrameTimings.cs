using System.Diagnostics;

namespace Domino.Engine.Hosting;

/// <summary>Where the last frame's time went, and what it allocated: what the frame-time overlay and the perf log show.</summary>
/// <remarks>
/// The world fills in its physics and update times each tick; a host adds the drawing, the present and
/// the whole frame. Times are in milliseconds; bytes are those the frame's thread allocated.
/// </remarks>
public sealed class FrameTimings
{
    private long _tickStart, _physicsTicks;

    /// <summary>From the start of this frame to the start of the next, waiting for the frame rate included.</summary>
    public double frameMs { get; set; }
    public double physicsMs { get; private set; }

    /// <summary>The tick less its physics: input, behaviours, routines, tweens, timers.</summary>
    public double updateMs { get; private set; }

    /// <summary>Handing the scene and the UI to the renderer.</summary>
    public double drawMs { get; set; }

    /// <summary>Ending the drawing: the pixel fill, the swap and any wait for the frame rate.</summary>
    public double presentMs { get; set; }

    public long bytes { get; set; }
    public int awakeBodies { get; set; }
    public int steps { get; private set; }

    internal void BeginTick()
    {
        _tickStart = Stopwatch.GetTimestamp();
        _physicsTicks = 0;
        steps = 0;
    }

    internal long BeginStep() => Stopwatch.GetTimestamp();

    internal void EndStep(long start)
    {
        _physicsTicks += Stopwatch.GetTimestamp() - start;
        steps++;
    }

    internal void EndTick()
    {
        long total = Stopwatch.GetTimestamp() - _tickStart;
        physicsMs = Milliseconds(_physicsTicks);
        updateMs = Milliseconds(total - _physicsTicks);
    }

    public static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
