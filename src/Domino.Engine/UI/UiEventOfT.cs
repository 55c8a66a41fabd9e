using Domino.Engine.Core;

namespace Domino.Engine.UI;

/// <summary>A list of listeners that receive a value, such as a toggle's new state.</summary>
/// <remarks>Runs like <see cref="UiEvent"/>.</remarks>
public sealed class UiEvent<T>
{
    private readonly UiListeners<Action<T>> _listeners = new();

    public int listenerCount => _listeners.count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.Snapshot())
        {
            try
            {
                listener(value);
            }
            catch (Exception e) when (GameWorld.HasCurrent)
            {
                GameWorld.Current.Report(e, "UI listener");
            }
        }
    }
}
