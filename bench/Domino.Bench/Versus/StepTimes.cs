using System.Diagnostics;

namespace Domino.Bench;

/// <summary>The time of every step or frame of a run, for medians that one slow one cannot move.</summary>
public sealed class StepTimes
{
    private readonly List<double> _microseconds;

    /// <param name="capacity">the times expected, so recording inside a measured frame allocates nothing</param>
    public StepTimes(int capacity = 0) => _microseconds = new List<double>(capacity);

    public int count => _microseconds.Count;

    public void Add(long fromTimestamp) => _microseconds.Add(Stopwatch.GetElapsedTime(fromTimestamp).TotalMicroseconds);

    public void AddMicroseconds(double microseconds) => _microseconds.Add(microseconds);

    public double median => Quantile(0.5);

    public double Quantile(double q)
    {
        if (_microseconds.Count == 0) return 0;
        var sorted = _microseconds.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }

    public double mean => _microseconds.Count == 0 ? 0 : _microseconds.Average();
}
