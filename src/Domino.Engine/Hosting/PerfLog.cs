namespace Domino.Engine.Hosting;

/// <summary>Writes one line of <see cref="FrameTimings"/> per frame to a file, for study after the run.</summary>
/// <remarks>Tab-separated with a header line; each line is formatted into a reused buffer, so logging allocates nothing per frame.</remarks>
public sealed class PerfLog : IDisposable
{
    public const string Header = "frame\tframe_ms\tphysics_ms\tupdate_ms\tdraw_ms\tpresent_ms\tsteps\tbytes\tawake";

    private readonly StreamWriter _writer;
    private readonly char[] _line = new char[160];
    private long _frame;

    /// <summary>Creates or replaces the file; throws the file system's exception when it cannot be written.</summary>
    public PerfLog(string path)
    {
        _writer = new StreamWriter(path, append: false) { AutoFlush = false };
        _writer.WriteLine(Header);
    }

    public void Write(FrameTimings t)
    {
        _frame++;
        if (!_line.AsSpan().TryWrite(
            $"{_frame}\t{t.frameMs:F3}\t{t.physicsMs:F3}\t{t.updateMs:F3}\t{t.drawMs:F3}\t{t.presentMs:F3}\t{t.steps}\t{t.bytes}\t{t.awakeBodies}",
            out int length)) return;
        _writer.Write(_line, 0, length);
        _writer.WriteLine();
    }

    public void Dispose() => _writer.Dispose();
}
