namespace Domino.Game;

/// <summary>Two rings of events between the main thread, which adds to one without waiting, and the writer thread, which takes the other whole.</summary>
/// <remarks>
/// The writer swaps the rings once a batch, so the two threads meet on the lock once a batch rather than
/// once an event. When the writer falls a whole ring behind, new events are dropped and counted rather than
/// making the frame wait.
/// </remarks>
internal sealed class AnalyticsQueue
{
    private readonly object _gate = new();
    private AnalyticsRecord[] _filling, _writing;
    private int _count;
    private bool _closed, _busy, _waiting;

    public AnalyticsQueue(int capacity)
    {
        _filling = make(capacity);
        _writing = make(capacity);
    }

    public int dropped { get; private set; }

    public bool tryAdd(long utcTicks, string name, Dictionary<string, object> parameters)
    {
        lock (_gate)
        {
            if (_closed) return false;
            if (_count == _filling.Length)
            {
                dropped++;
                return false;
            }
            _filling[_count++].set(utcTicks, name, parameters);
            // A writer that is busy comes back for the rest by itself: waking it costs the frame.
            if (_waiting) Monitor.PulseAll(_gate);
            return true;
        }
    }

    /// <summary>Waits for events and hands over all of them; false once closed and empty.</summary>
    /// <param name="batch">the events, in the order they were added, valid until the next call</param>
    public bool take(out AnalyticsRecord[] batch, out int count)
    {
        lock (_gate)
        {
            _busy = false;
            Monitor.PulseAll(_gate);
            while (_count == 0 && !_closed)
            {
                _waiting = true;
                Monitor.Wait(_gate);
                _waiting = false;
            }
            (batch, count) = (_filling, _count);
            if (count == 0) return false;
            (_filling, _writing) = (_writing, _filling);
            _count = 0;
            _busy = true;
            return true;
        }
    }

    /// <summary>Whether the writer took everything added so far and finished writing it within <paramref name="timeout"/>.</summary>
    public bool waitDrained(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_count > 0 || _busy)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }

    /// <summary>Takes no more events; with <paramref name="discard"/> the waiting ones are dropped too. The writer stops once it has written the rest.</summary>
    public void close(bool discard)
    {
        lock (_gate)
        {
            _closed = true;
            if (discard) _count = 0;
            Monitor.PulseAll(_gate);
        }
    }

    private static AnalyticsRecord[] make(int capacity)
    {
        var ring = new AnalyticsRecord[capacity];
        for (int i = 0; i < capacity; i++) ring[i] = new AnalyticsRecord();
        return ring;
    }
}
