namespace Domino.Engine.Input;

/// <summary>Keys held this frame and the frame before, from which presses and releases follow.</summary>
public sealed class KeyboardState
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _previous = new();
    private readonly HashSet<KeyCode> _reported = new();

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _held.Contains(key) && !_previous.Contains(key);
    public bool GetKeyUp(KeyCode key) => !_held.Contains(key) && _previous.Contains(key);

    internal void Report(KeyCode key) => _reported.Add(key);

    internal void Advance()
    {
        _previous.Clear();
        _previous.UnionWith(_held);
        _held.Clear();
        _held.UnionWith(_reported);
        _reported.Clear();
    }
}
