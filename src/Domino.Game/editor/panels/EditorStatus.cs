/*
 * Chooses one line of text per frame: a message passed to say() holds until its deadline, after
 * which hint() derives the line from the camera mode, play mode and held object, in that order.
 * Both paths write through show().
 */
using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game.Editor;

/// <summary>The line under the panel: what the editor just did for a few seconds, otherwise what the author can do next.</summary>
public sealed class EditorStatus : Behaviour
{
    public const float MessageSeconds = 4f;

    public Text? _text;
    public InstantiateDomino? _editor;
    /// <summary>
    /// Measured on real time since startup; it begins at 0, so hints show until the first message.
    /// </summary>
    private float _messageUntil;
    private ObjectBase? _hintedHeld;
    private string _heldHint = "";

    public const string ClearedMessage = "Cleared: the chain reached every goal. P stands everything back.";

    public string shown => _text?.text ?? "";

    /// <summary>
    /// Ties the subscription to the scene object, so it ends when that object is destroyed.
    /// </summary>
    protected override void Start() => sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(onState));

    /// <summary>A play-test that reaches every goal says so, as the game would clear the stage.</summary>
    private void onState(GameManager.GAMESTATE state)
    {
        if (state == GameManager.GAMESTATE.CLEARED && _editor is { playMode: true }) say(ClearedMessage);
    }

    public void say(string message)
    {
        // A newer message replaces the current one and restarts the wait: said at 10 s, it stays
        // until 14 s.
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
        if (_editor.playMode) return "Playing: press on the floor, pull back and let go to shoot the ball. P stops.";
        if (_editor.held is { } held)
        {
            // The text is built only when a different object is held, not every frame.
            if (held != _hintedHeld) _heldHint = $"{held.type}: click places, right click stamps a copy, wheel turns, Space drops.";
            _hintedHeld = held;
            return _heldHint;
        }
        return "Q takes a domino, or pick an object below. Click a placed one to move it. F1 lists every key.";
    }

    private void show(string text)
    {
        // Update() comes here every frame, so an unchanged text is not assigned again.
        if (_text != null && _text.text != text) _text.text = text;
    }
}
