namespace Domino.Bench;

/// <summary>Timings of repeated calls with the bytes each allocated: mean, worst, and mean bytes.</summary>
public sealed class Samples
{
    private double _total, _worst;
    private long _bytes;
    private int _count;

    public void Add(double microseconds, long bytes)
    {
        _total += microseconds;
        _worst = Math.Max(_worst, microseconds);
        _bytes += bytes;
        _count++;
    }

    public override string ToString() =>
        $"mean {_total / Math.Max(1, _count),9:F1} us, worst {_worst,9:F1} us, {_bytes / (double)Math.Max(1, _count),10:F0} B per call ({_count} calls)";
}
