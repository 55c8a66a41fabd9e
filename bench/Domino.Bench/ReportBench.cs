/*
 * Measures what a pending access report costs the title screen's frames. Run makes a short
 * warm-up, a run with the report off, then one against SlowTlsServer, and prints both. Each run
 * builds its own BenchGame and fills its own FrameTimes; with a server, NotedPoster wraps the real
 * poster and writes each post's start into that same FrameTimes. Posts are tied to frames only by
 * list position, so the lists must be cleared together, and a frame's time must be added after the
 * frame's work.
 */
using System.Diagnostics;
using Domino.Game;
using Quillfern;

namespace Domino.Bench;

/// <summary>Title frames paced at 60 a second while the access report waits on a server that holds every answer for 30 s, against frames with the report off.</summary>
public static class ReportBench
{
    private static readonly TimeSpan Span = TimeSpan.FromSeconds(20);

    public static void Run()
    {
        // A first run warms the code up, so neither measured run pays for compiling it.
        MeasureFrames(null, TimeSpan.FromSeconds(3));
        var quiet = MeasureFrames(null, Span);
        using var server = new SlowTlsServer();
        var posting = MeasureFrames(server, Span);
        Console.WriteLine($"report: {Span.TotalSeconds:F0} s of title frames paced at 60 a second, UI draw list included");
        Console.WriteLine($"  report off                                  {quiet}");
        Console.WriteLine($"  report posting to a server silent for 30 s  {posting}");
        Console.WriteLine($"    posts the server took during the run: {server.requests} (the first, and the one after the 15 s time-out)");
        Console.WriteLine($"    the frames that started a post and the half second after each: {posting.aroundPosts}");
    }

    /// <summary>
    /// Only Step and BuildDrawList are timed, so the sleep that paces the loop stays out of the
    /// figures. With a null server nothing is registered and the game runs as BenchGame sets it up.
    /// </summary>
    private static FrameTimes MeasureFrames(SlowTlsServer? server, TimeSpan span)
    {
        var times = new FrameTimes();
        using var game = new BenchGame(desktopServices: true, services: (world, _) =>
        {
            if (server == null) return;
            world.Services.Register(new ServiceSettings { reportServer = server.address });
            // The server's certificate is self-signed, so it has to serve as its own trusted root.
            // RawData carries the certificate without its private key.
            var poster = new HttpsFormPoster(trustedRoot: System.Security.Cryptography.X509Certificates.X509CertificateLoader.LoadCertificate(server.certificate.RawData));
            world.Services.Register<IFormPoster>(new NotedPoster(poster, times));
        });
        var ui = game.Host.World.UI;
        // Drops whatever was noted while the game was being built, so index 0 is the first paced
        // frame.
        times.clear();
        var clock = Stopwatch.StartNew();
        for (long frame = 0; clock.Elapsed < span; frame++)
        {
            // Counts this thread's allocations only; bytes allocated by a post's work on other
            // threads do not show up here.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            game.Host.Step();
            ui.BuildDrawList();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
            // Due times count from the start of the run, so one slow frame does not shift the
            // rest: if frame 0 takes 40 ms, frame 1 (due at 33.3 ms) runs without a sleep and
            // frame 2 is again held to 50 ms.
            var due = TimeSpan.FromSeconds((frame + 1) / 60.0);
            if (due > clock.Elapsed) Thread.Sleep(due - clock.Elapsed);
        }
        // If the report was not ready by the end, the figures would pass for the cost of posting
        // without showing it.
        if (server != null && EveryDay.Instance.IsReadyToAccess == false) throw new InvalidOperationException("the report never got ready");
        game.ThrowIfFailed();
        return times;
    }

    /// <summary>A poster that notes the frame each post starts in.</summary>
    private sealed class NotedPoster(IFormPoster inner, FrameTimes times) : IFormPoster
    {
        public Task<FormPostResult> post(Uri address, IReadOnlyList<KeyValuePair<string, string>> form)
        {
            // Times just the synchronous part of the call, which is what holds up the frame; the
            // task goes back to the caller unawaited.
            long start = Stopwatch.GetTimestamp();
            var posting = inner.post(address, form);
            times.postStarted(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            return posting;
        }
    }

    /// <summary>Frame times with their median, 99th percentile and worst, and the worst of the frames around each post's start.</summary>
    private sealed class FrameTimes
    {
        /// <summary>
        /// The window starts with the post's own frame: 30 frames at 60 a second make half a
        /// second.
        /// </summary>
        private const int AfterPost = 30;
        private const double BudgetMicroseconds = 1e6 / 60;

        private readonly List<double> _times = new();
        private readonly List<int> _postFrames = new();
        private long _bytes;

        public void clear()
        {
            _times.Clear();
            _postFrames.Clear();
            _postCalls.Clear();
            _bytes = 0;
        }

        private readonly List<double> _postCalls = new();

        public void postStarted(double callMicroseconds)
        {
            // The running frame is not in the list yet, so the count is its index: after 120
            // finished frames the post belongs to frame 120.
            _postFrames.Add(_times.Count);
            _postCalls.Add(callMicroseconds);
        }

        public string aroundPosts
        {
            get
            {
                // Windows are cut short at the end of the run, and frames shared by two
                // overlapping windows count twice in the mean.
                var near = _postFrames.SelectMany(f => _times.Skip(f).Take(AfterPost)).ToArray();
                if (near.Length == 0) return "none";
                var worstAt = _postFrames.Select(f => _times.Skip(f).Take(AfterPost).Select((t, i) => (t, i)).MaxBy(p => p.t).i);
                return $"worst {near.Max():F1} us, mean {near.Average():F1} us over {near.Length} frames; each post's worst came {string.Join(" and ", worstAt)} frames after its start; "
                    + $"the post call itself took {string.Join(" and ", _postCalls.Select(c => $"{c:F1}"))} us";
            }
        }

        public void Add(double microseconds, long bytes)
        {
            _times.Add(microseconds);
            _bytes += bytes;
        }

        public override string ToString()
        {
            // Needs at least one frame. With 1,000 frames the median is sorted[500] and the 99th
            // percentile sorted[990].
            var sorted = _times.Order().ToArray();
            return $"median {sorted[sorted.Length / 2],7:F1} us, p99 {sorted[(int)(sorted.Length * 0.99)],7:F1} us, worst {sorted[^1],8:F1} us, "
                + $"{_bytes / (double)sorted.Length,7:F0} B a frame, {sorted.Count(t => t > BudgetMicroseconds)} over 16.7 ms ({sorted.Length} frames)";
        }
    }
}
