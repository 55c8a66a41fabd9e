/*
 * Steps a headless world and books each frame's time and bytes under five headings. Step takes a
 * mark before and after the host's frame and combines them with those the FrameProbe left during
 * it, and each Section keeps running totals that Print turns into means. Frames stepped directly
 * on the host are not counted, which is how callers leave out warm-up.
 */
using System.Diagnostics;
using Domino.Engine.Hosting;
using Mark = Domino.Bench.FrameProbe.Mark;

namespace Domino.Bench;

/// <summary>Steps a world frame by frame and splits each frame's time and allocations into the parts a <see cref="FrameProbe"/> marks.</summary>
/// <remarks>Allocations per part are this thread's; the whole frame's are also counted on every thread (the solver's workers).</remarks>
public sealed class FrameSections
{
    private readonly HeadlessHost _host;
    private readonly FrameProbe _probe;
    private readonly Section _frame = new("whole frame");
    private readonly Section _input = new("input, starts");
    private readonly Section _physics = new("physics steps");
    private readonly Section _updates = new("updates, routines, tweens, timers");
    private readonly Section _end = new("late updates, frame end");
    private long _allThreadBytes;

    public FrameSections(HeadlessHost host, FrameProbe probe)
    {
        _host = host;
        _probe = probe;
    }

    public int frames => _frame.count;
    public double meanMilliseconds => _frame.mean;
    public double worstMilliseconds => _frame.worst;
    public double bytesPerFrame => _frame.bytesPerFrame;

    public void Step()
    {
        // Cleared before every frame because the probe keeps only the first fixed step's mark.
        // Left set, it would pass off an old frame's mark as this one's.
        _probe.stepped = false;
        // Read outside the two marks, so the cost of this precise count doesn't enter the frame's
        // time.
        long allBefore = GC.GetTotalAllocatedBytes(true);
        var start = Mark.Now();
        _host.Step();
        var end = Mark.Now();
        _allThreadBytes += GC.GetTotalAllocatedBytes(true) - allBefore;
        // A frame may pass without a fixed step. Physics then starts where the update starts and
        // gets zero time, and the gap goes to the input part.
        var physicsStart = _probe.stepped ? _probe.firstFixed : _probe.update;
        // The four parts share their borders, so together they add up to the whole frame.
        _frame.Add(start, end);
        _input.Add(start, physicsStart);
        _physics.Add(physicsStart, _probe.update);
        _updates.Add(_probe.update, _probe.late);
        _end.Add(_probe.late, end);
    }

    /// <summary>One line per part, in milliseconds or microseconds.</summary>
    public void Print(string indent, bool milliseconds)
    {
        foreach (var section in new[] { _frame, _input, _physics, _updates, _end })
            Console.WriteLine(indent + section.Describe(milliseconds));
        // The divisor is at least 1, so printing before any step gives zero instead of a division
        // by zero.
        Console.WriteLine($"{indent}{"all threads",-34} {_allThreadBytes / (double)Math.Max(1, frames),10:F1} B/frame");
    }

    private sealed class Section(string name)
    {
        private double _total;
        private long _bytes;
        private int _allocating;

        public int count { get; private set; }
        public double worst { get; private set; }
        public double mean => _total / Math.Max(1, count);
        public double bytesPerFrame => _bytes / (double)Math.Max(1, count);

        /// <summary>
        /// A zero-length part still counts as a frame, so physics means are spread over all frames,
        /// not just those that stepped.
        /// </summary>
        public void Add(Mark from, Mark to)
        {
            double ms = Stopwatch.GetElapsedTime(from.ticks, to.ticks).TotalMilliseconds;
            long bytes = to.bytes - from.bytes;
            _total += ms;
            worst = Math.Max(worst, ms);
            _bytes += bytes;
            if (bytes > 0) _allocating++;
            count++;
        }

        public string Describe(bool milliseconds)
        {
            // Times are kept in milliseconds, so 0.25 prints as 250 us at scale 1000.
            double scale = milliseconds ? 1 : 1000;
            string unit = milliseconds ? "ms" : "us";
            return $"{name,-34} mean {mean * scale,9:F3} {unit}, worst {worst * scale,9:F3} {unit}, {bytesPerFrame,10:F1} B/frame, {_allocating} of {count} frames allocated";
        }
    }
}
