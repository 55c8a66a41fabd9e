using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game.Editor;

/// <summary>The line under the panel: what the editor just did for a few seconds, otherwise what the author can do next.</summary>
public sealed class EditorStatus : Behaviour
{
    public const float MessageSeconds = 4f;

    public Text? _text;
    public InstantiateDomino? _editor;
    private string _message = "";
    private float _messageUntil;

    public string shown => _text?.text ?? "";

    public void say(string message)
    {
        _message = message;
        _messageUntil = Time.realtimeSinceStartup + MessageSeconds;
        show(message);
    }

    protected override void Update()
    {
        if (Time.realtimeSinceStartup < _messageUntil) return;
        show(hint());
    }

    private string hint()
    {
        if (maxCamera.isON) return "Camera: right drag orbits, middle drag pans, wheel zooms. Tab goes back.";
        if (_editor == null) return "";
        if (_editor.playMode) return "Playing: pull back from the ball and let go. P stops.";
        if (_editor.held is { } held)
            return $"{held.type}: click places, right click stamps a copy, wheel turns, Space drops.";
        return "Q takes a domino, or pick an object below. Click a placed one to move it. F1 lists every key.";
    }

    private void show(string text)
    {
        if (_text != null && _text.text != text) _text.text = text;
    }
}
