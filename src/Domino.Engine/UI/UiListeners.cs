namespace Domino.Engine.UI;

/// <summary>Listeners kept in order, with a snapshot for calling that is rebuilt only after a change.</summary>
internal sealed class UiListeners<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _list = new();
    private TDelegate[]? _snapshot;

    public int count => _list.Count;

    public void Add(TDelegate listener)
    {
        _list.Add(listener);
        _snapshot = null;
    }

    public void Remove(TDelegate listener)
    {
        if (_list.Remove(listener)) _snapshot = null;
    }

    public void Clear()
    {
        _list.Clear();
        _snapshot = null;
    }

    public TDelegate[] Snapshot() => _snapshot ??= _list.ToArray();
}
