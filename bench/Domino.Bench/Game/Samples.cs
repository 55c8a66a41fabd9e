namespace Domino.Bench;

/// <summary>Timings of repeated calls with the bytes each allocated: fastest tenth, median, mean, worst, and mean bytes.</summary>
/// <remarks>On a busy machine the fastest tenth moves least from run to run.</remarks>
public sealed class Samples
{
    private readonly StepTimes _times = new();
    private double _worst;
    private long _bytes;

    public void Add(double microseconds, long bytes)
    {
        _times.AddMicroseconds(microseconds);
        _worst = Math.Max(_worst, microseconds);
        _bytes += bytes;
    }

    public override string ToString()
    {
        int count = Math.Max(1, _times.count);
        return $"p10 {_times.Quantile(0.1),8:F1} us, median {_times.median,8:F1} us, mean {_times.mean,9:F1} us, worst {_worst,9:F1} us, {_bytes / (double)count,10:F0} B per call ({_times.count} calls)";
    }
}
