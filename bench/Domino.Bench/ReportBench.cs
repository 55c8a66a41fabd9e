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
    }

    private static FrameTimes MeasureFrames(SlowTlsServer? server, TimeSpan span)
    {
        using var game = new BenchGame(desktopServices: true, services: (world, _) =>
        {
            if (server == null) return;
            world.Services.Register(new ServiceSettings { reportServer = server.address });
            world.Services.Register<IFormPoster>(new HttpsFormPoster(trustedRoot: System.Security.Cryptography.X509Certificates.X509CertificateLoader.LoadCertificate(server.certificate.RawData)));
        });
        var ui = game.Host.World.UI;
        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();
        for (long frame = 0; clock.Elapsed < span; frame++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            game.Host.Step();
            ui.BuildDrawList();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
            var due = TimeSpan.FromSeconds((frame + 1) / 60.0);
            if (due > clock.Elapsed) Thread.Sleep(due - clock.Elapsed);
        }
        if (server != null && EveryDay.Instance.IsReadyToAccess == false) throw new InvalidOperationException("the report never got ready");
        game.ThrowIfFailed();
        return times;
    }

    /// <summary>Frame times with their median, 99th percentile and worst.</summary>
    private sealed class FrameTimes
    {
        private readonly List<double> _times = new();
        private long _bytes;

        public void Add(double microseconds, long bytes)
        {
            _times.Add(microseconds);
            _bytes += bytes;
        }

        public override string ToString()
        {
            var sorted = _times.Order().ToArray();
            return $"median {sorted[sorted.Length / 2],7:F1} us, p99 {sorted[(int)(sorted.Length * 0.99)],7:F1} us, worst {sorted[^1],8:F1} us, "
                + $"{_bytes / (double)sorted.Length,7:F0} B a frame ({sorted.Length} frames)";
        }
    }
}
