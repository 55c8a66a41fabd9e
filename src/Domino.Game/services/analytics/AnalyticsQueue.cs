namespace Domino.Game;

/// <summary>A fixed ring of events between the main thread, which adds without waiting, and the writer thread, which takes them.</summary>
/// <remarks>When the writer falls a whole ring behind, new events are dropped and counted rather than making the frame wait.</remarks>
internal sealed class AnalyticsQueue
{
    private readonly object _gate = new();
    private readonly AnalyticsRecord[] _slots;
    private int _head, _count;
    private bool _closed, _busy;

    public AnalyticsQueue(int capacity)
    {
        _slots = new AnalyticsRecord[capacity];
        for (int i = 0; i < capacity; i++) _slots[i] = new AnalyticsRecord();
    }

    public int dropped { get; private set; }

    public bool tryAdd(long utcTicks, string name, Dictionary<string, object> parameters)
    {
        lock (_gate)
        {
            if (_closed) return false;
            if (_count == _slots.Length)
            {
                dropped++;
                return false;
            }
            _slots[(_head + _count) % _slots.Length].set(utcTicks, name, parameters);
            _count++;
            Monitor.PulseAll(_gate);
            return true;
        }
    }

    /// <summary>Waits for an event and swaps it with <paramref name="spare"/>; false once closed and empty.</summary>
    public bool take(ref AnalyticsRecord spare)
    {
        lock (_gate)
        {
            _busy = false;
            Monitor.PulseAll(_gate);
            while (_count == 0 && !_closed) Monitor.Wait(_gate);
            if (_count == 0) return false;
            (spare, _slots[_head]) = (_slots[_head], spare);
            _head = (_head + 1) % _slots.Length;
            _count--;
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

    /// <summary>Drops what is waiting and takes no more: the writer stops.</summary>
    public void close(bool discard)
    {
        lock (_gate)
        {
            _closed = true;
            if (discard) _count = 0;
            Monitor.PulseAll(_gate);
        }
    }
}
