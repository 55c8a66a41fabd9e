/*
 * Builds fields of dominoes in headless worlds and turns each scenario into one printed line.
 * Standing, Falling, Reliability, Reuse and Queries each create their own host through Host, let
 * the pieces settle for some untimed steps, then measure. StepClock gathers time and allocations
 * for step costs, Repeat compares the first and last round of a stage change, and PerQuery
 * averages very short calls. Run makes a small unprinted pass before the real one.
 */
using System.Diagnostics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Physics;

namespace Domino.Bench;

/// <summary>Physics step cost with standing and falling dominoes, chain speed and reliability, and pooled reuse.</summary>
/// <remarks>Frames last one physics step (0.02 s), so a frame's time is a step's time plus an otherwise empty frame.</remarks>
public static class PhysicsBench
{
    public static void Run()
    {
        // A small pass first, so the figures leave out compiling the code paths.
        Standing(100, true);
        Falling(100, true);
        Falling(100, false);
        Reuse(100);
        Console.WriteLine("physics: dominoes 0.1 x 0.2 x 0.025 spaced 0.067 on a floor box; times per 0.02 s step");
        foreach (bool threads in new[] { false, true })
            foreach (int count in new[] { 100, 500, 2000 }) Print(Standing(count, threads));
        foreach (bool threads in new[] { false, true }) Print(Falling(500, threads));
        Print(Falling(2000, false));
        Print(Reliability());
        Print(Reuse(500));
        Print(Queries(2000));
    }

    private static void Print(string line) => Console.WriteLine("  " + line);

    /// <summary>
    /// The frame length equals the fixed step, so one host.Step is meant to hold one physics step;
    /// another frameDelta would break the conversion of steps to seconds used below.
    /// </summary>
    private static HeadlessHost Host(bool multithreaded = true)
    {
        var host = new HeadlessHost(frameDelta: Clock.FixedDeltaTime);
        host.World.Physics.multithreaded = multithreaded;
        return host;
    }

    private static string Standing(int count, bool multithreaded)
    {
        var host = Host(multithreaded);
        new DominoField().Rows(count);
        // 50 steps of 0.02 s are the first second after placing. The next 50 steps go untimed, and
        // the following 500, ten seconds, give the settled figure.
        var awake = Measure(host, 50);
        host.Step(50);
        var settled = Measure(host, 500);
        // The awake count is read here, after the settled steps, so it tells how many bodies are
        // still awake at the end.
        return $"{count,5} standing ({Threads(multithreaded)}): first second {awake};  settled {settled}, {host.World.Physics.awakeBodyCount} awake";
    }

    private static string Threads(bool multithreaded) => multithreaded ? "all cores" : "one thread";

    private static string Falling(int count, bool multithreaded)
    {
        var host = Host(multithreaded);
        var field = new DominoField();
        var chain = field.Path(count, default);
        // Two simulated seconds at rest, so that the push meets a settled chain.
        host.Step(100);
        DominoField.Push(chain[0]);
        var steps = new StepClock();
        int next = 0, peakAwake = 0;
        double lastFall = 0;
        // Stops when the whole chain is down or after ten steps a piece: 500 dominoes get at most
        // 5000 steps, or 100 s. The cap ends the run when a chain stalls.
        for (int step = 1; next < count && step < count * 10; step++)
        {
            steps.Time(host);
            peakAwake = Math.Max(peakAwake, host.World.Physics.awakeBodyCount);
            // next is the first piece not yet seen fallen, and it moves on strictly in chain
            // order. With pieces 0 to 4 and 6 down but 5 standing it stays at 5, so the printed
            // count is the unbroken run from the push. Several pieces may pass in one step; at
            // step 150 lastFall becomes 3 s.
            while (next < count && DominoField.Fallen(chain[next])) { next++; lastFall = step * Clock.FixedDeltaTime; }
        }
        return $"{count,5} in a chain, falling ({Threads(multithreaded)}): {steps}, at most {peakAwake} awake; {next}/{count} fell, the last {lastFall:F2} s after the push";
    }

    /// <summary>Straight and curved paths, each shorter than a full turn so it never crosses itself.</summary>
    private static string Reliability()
    {
        // One world holds every path, with starts 10 apart in x so that they stay out of each
        // other's way.
        var host = Host();
        var field = new DominoField();
        var paths = new List<(string name, List<RigidBody> path)>
        {
            ("straight", field.Path(200, new(0f, 0f, -5f))),
            ("wavy (up to 0.03 rad/piece)", field.Path(200, new(10f, 0f, -5f), turn: i => 0.03f * MathF.Sin(i * 0.05f))),
        };
        float x = 20f;
        foreach (float spacing in new[] { 0.035f, 0.1f, 0.14f })
        {
            paths.Add(($"straight, {spacing} apart", field.Path(100, new(x, 0f, -5f), spacing: spacing)));
            x += 10f;
        }
        foreach (float turn in new[] { 0.05f, 0.1f, 0.15f, 0.2f, 0.3f })
        {
            // Limits the total bend to 1.8 pi, or 324 degrees. At 0.05 rad a piece this gives 113
            // pieces, at 0.3 it gives 18; the cap of 200 would matter only below about 0.028 rad.
            int count = Math.Min(200, (int)(1.8f * MathF.PI / turn));
            paths.Add(($"{turn:F2} rad/piece (radius {DominoField.Spacing / turn:F2})", field.Path(count, new(x, 0f, 0f), turn: _ => turn)));
            x += 10f;
        }
        host.Step(100);
        foreach (var (_, path) in paths) DominoField.Push(path[0]);
        // All chains share these 20 simulated seconds; a piece still standing at the end counts as
        // not fallen.
        host.RunSeconds(20f);
        return "fell: " + string.Join(", ", paths.Select(p => $"{p.name} {Fell(p.path)}"));
    }

    /// <summary>
    /// Counts fallen pieces wherever they are in the path, unlike Falling, which stops at the first
    /// one standing.
    /// </summary>
    private static string Fell(List<RigidBody> path) => $"{path.Count(DominoField.Fallen)}/{path.Count}";

    /// <summary>A stage change with pooled pieces (switched off, then on again) against destroying and building them.</summary>
    /// <remarks>Each way runs ten times: the first pays for compiling its code paths, the last shows the steady cost.</remarks>
    private static string Reuse(int count)
    {
        var host = Host();
        var field = new DominoField();
        field.Rows(count);
        host.Step(100);
        // The step is inside the timed action, so physics work that switching leaves for the next
        // step is counted too.
        var reuse = Repeat(10, () =>
        {
            foreach (var piece in field.pieces) piece.sceneObject.SetActive(false);
            foreach (var piece in field.pieces) piece.sceneObject.SetActive(true);
            host.Step();
        });

        var rebuilt = new DominoField();
        rebuilt.Rows(count);
        host.Step();
        var rebuild = Repeat(10, () =>
        {
            foreach (var piece in rebuilt.pieces) SceneObject.Destroy(piece.sceneObject);
            // Forgets the destroyed pieces; otherwise the next round would destroy them again
            // along with the new ones.
            rebuilt.pieces.Clear();
            host.Step();
            rebuilt.Rows(count);
            host.Step();
        });
        return $"{count} pieces to a new stage: pooled (off, on, one step) {reuse.first:F2} ms first, {reuse.last:F2} ms later;"
            + $"  destroyed and built anew (with two steps) {rebuild.first:F2} ms first, {rebuild.last:F2} ms later";
    }

    private static (double first, double last) Repeat(int times, Action run)
    {
        double first = 0, last = 0;
        for (int i = 0; i < times; i++)
        {
            long start = Stopwatch.GetTimestamp();
            run();
            // Overwritten each round, so after the loop it holds the final one; a single round
            // makes first and last equal.
            last = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i == 0) first = last;
        }
        return (first, last);
    }

    /// <summary>Ray casts and overlap spheres among standing dominoes, as drawing and fall detection use them.</summary>
    private static string Queries(int count)
    {
        var host = Host();
        var field = new DominoField();
        field.Rows(count);
        host.Step(100);
        var physics = host.World.Physics;
        // Result buffers are made once, outside the timed calls, so the bytes reported are those
        // of the queries themselves.
        var hits = new RaycastHit[1];
        var found = new Collider[5];
        // Points straight down from a height of 5 over the same x and z as the overlap sphere,
        // whose centre at 0.1 is half a domino's height.
        var ray = new Ray(new System.Numerics.Vector3(1.5f, 5f, 1.6f), -System.Numerics.Vector3.UnitY);
        var near = new System.Numerics.Vector3(1.5f, 0.1f, 1.6f);
        double cast = PerQuery(() => physics.Raycast(ray, 1000f, out _, 1 << 31), out double castBytes);
        double castAll = PerQuery(() => physics.RaycastAll(ray, 1000f, hits), out double castAllBytes);
        // The mask has bits 8 and 31 set, while the ray cast above tests bit 31 alone.
        double overlap = PerQuery(() => physics.OverlapSphere(near, 0.165f, found, (1 << 8) | (1 << 31)), out double overlapBytes);
        return $"queries among {count} pieces: ray cast {cast:F2} us ({castBytes:F0} B), ray cast all into 1 {castAll:F2} us ({castAllBytes:F0} B),"
            + $" overlap sphere r 0.165 into 5 {overlap:F2} us ({overlapBytes:F0} B)";
    }

    /// <summary>
    /// Runs 1000 calls untimed, then averages 20000, because one call is too short to time alone.
    /// Bytes are this thread's only: 640,000 over the loop would print as 32 B. The time includes
    /// invoking the delegate.
    /// </summary>
    private static double PerQuery(Action query, out double bytes)
    {
        const int times = 20000;
        for (int i = 0; i < 1000; i++) query();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < times; i++) query();
        double microseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds / times;
        bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)times;
        return microseconds;
    }

    private static StepClock Measure(HeadlessHost host, int steps)
    {
        var clock = new StepClock();
        for (int i = 0; i < steps; i++) clock.Time(host);
        return clock;
    }

    /// <summary>Mean and worst step time and bytes allocated per step (on every thread).</summary>
    private sealed class StepClock
    {
        private double _total, _worst;
        private long _bytes;
        private int _steps;

        public double mean => _total / Math.Max(1, _steps);

        public void Time(HeadlessHost host)
        {
            // Counts every thread, since the step may run on several. Asking for a precise figure
            // is slow, so both readings stay outside the timed span.
            long before = GC.GetTotalAllocatedBytes(true);
            long start = Stopwatch.GetTimestamp();
            host.Step();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            _bytes += GC.GetTotalAllocatedBytes(true) - before;
            _total += ms;
            _worst = Math.Max(_worst, ms);
            _steps++;
        }

        /// <summary>
        /// Dividing by at least one keeps a clock that timed no step at zero instead of NaN.
        /// </summary>
        public override string ToString() => $"mean {mean:F3} ms, worst {_worst:F2} ms, {_bytes / (double)Math.Max(1, _steps):F0} B/step";
    }
}
