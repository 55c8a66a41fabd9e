namespace Domino.Engine.Input;

/// <summary>Keys held this frame and the frame before, from which presses and releases follow.</summary>
public sealed class KeyboardState
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _previous = new();
    private readonly HashSet<KeyCode> _reported = new();
    private readonly List<char> _typed = new();
    private readonly List<char> _reportedTyped = new();

    /// <summary>Characters typed this frame, in order, as the keyboard layout produced them.</summary>
    public IReadOnlyList<char> typedCharacters => _typed;

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _held.Contains(key) && !_previous.Contains(key);
    public bool GetKeyUp(KeyCode key) => !_held.Contains(key) && _previous.Contains(key);

    internal void Report(KeyCode key) => _reported.Add(key);

    internal void ReportCharacter(char c) => _reportedTyped.Add(c);

    /// <summary>A frame with nothing new: the keys stay held, none is pressed or released again, nothing is typed.</summary>
    internal void Hold()
    {
        _previous.Clear();
        _previous.UnionWith(_held);
        _typed.Clear();
    }

    internal void Advance()
    {
        _previous.Clear();
        _previous.UnionWith(_held);
        _held.Clear();
        _held.UnionWith(_reported);
        _reported.Clear();
        _typed.Clear();
        _typed.AddRange(_reportedTyped);
        _reportedTyped.Clear();
    }
}
