namespace Domino.Engine.Physics;

/// <summary>Items gathered during a step by the simulation's worker threads without a lock, in the order they arrived.</summary>
/// <remarks>
/// Each add takes the next index with one atomic increment, so an item's place is its arrival order. A
/// step that brings more than the buffer holds keeps the rest in an overflow list under a lock, and the
/// buffer grows when sealed, so after a few steps no add waits and none allocates.
/// </remarks>
internal sealed class StepBuffer<T> where T : struct
{
    private T[] _items = new T[256];
    private readonly List<(int index, T item)> _overflow = new();
    private int _next;

    public int Count { get; private set; }

    /// <summary>Safe from any thread while the step runs.</summary>
    public void Add(in T item)
    {
        int index = Interlocked.Increment(ref _next) - 1;
        if (index < _items.Length) _items[index] = item;
        else lock (_overflow) _overflow.Add((index, item));
    }

    /// <summary>Ends the gathering: the items from then on are <see cref="Items"/>; called on the stepping thread.</summary>
    public void Seal()
    {
        if (_overflow.Count > 0)
        {
            var grown = new T[Math.Max(_items.Length * 2, _next)];
            Array.Copy(_items, grown, _items.Length);
            // They may have reached the lock out of order; each goes to the place it was given.
            foreach (var (index, item) in _overflow) grown[index] = item;
            _items = grown;
            _overflow.Clear();
        }
        Count = _next;
    }

    public Span<T> Items => _items.AsSpan(0, Count);

    public void Clear()
    {
        _next = 0;
        Count = 0;
    }
}
