namespace Domino.Engine.Audio;

/// <summary>The latest names recorded, oldest first; older ones are dropped so a long session does not grow it for ever.</summary>
public sealed class RecentNames : IReadOnlyList<string>
{
    public const int DefaultCapacity = 1024;

    private readonly List<string> _names;
    private readonly int _capacity;

    /// <remarks>Made at full size, so recording never allocates in play.</remarks>
    public RecentNames(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _capacity = capacity;
        _names = new List<string>(capacity);
    }

    public int Count => _names.Count;
    public string this[int index] => _names[index];

    internal void Add(string name)
    {
        // Dropping half at once keeps adding cheap on average.
        if (_names.Count == _capacity) _names.RemoveRange(0, (_capacity + 1) / 2);
        _names.Add(name);
    }

    public IEnumerator<string> GetEnumerator() => _names.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
