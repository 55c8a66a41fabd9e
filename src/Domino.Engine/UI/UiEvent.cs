using Domino.Engine.Core;

namespace Domino.Engine.UI;

/// <summary>A list of listeners a UI element calls, such as a button's clicks.</summary>
/// <remarks>Listeners run in the order they were added. One that throws is reported to the world and the rest still run; listeners added or removed during a call take effect from the next one.</remarks>
public sealed class UiEvent
{
    private readonly UiListeners<Action> _listeners = new();

    public int listenerCount => _listeners.count;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Appends this event's listeners, in order, to another event's and leaves this one with none.</summary>
    public void MoveListenersTo(UiEvent target)
    {
        if (ReferenceEquals(target, this)) return;
        foreach (var listener in _listeners.Snapshot()) target.AddListener(listener);
        _listeners.Clear();
    }

    public void Invoke()
    {
        foreach (var listener in _listeners.Snapshot())
        {
            try
            {
                listener();
            }
            catch (Exception e) when (GameWorld.HasCurrent)
            {
                GameWorld.Current.Report(e, "UI listener");
            }
        }
    }
}
