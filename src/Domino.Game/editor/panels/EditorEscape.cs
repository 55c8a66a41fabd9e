using Domino.Engine.Core;
using Domino.Engine.Input;

namespace Domino.Game.Editor;

/// <summary>Esc closes what is open, the help first, then a message; with nothing open it asks to leave for the title.
/// Return answers yes to a message.</summary>
public sealed class EditorEscape : Behaviour
{
    public const string LeaveQuestion = "Leave the editor for the title? What is not saved is lost.";

    public EditorHelp? _help;
    public EditorPopup? _popup;
    private bool _wasTyping;

    protected override void Update()
    {
        bool typing = GameWorld.Current.UI.focused != null || _wasTyping;
        _wasTyping = GameWorld.Current.UI.focused != null;
        if (typing) return;
        if (Keyboard.GetKeyDown(KeyCode.Return) && _popup is { isShown: true }) _popup.onYesClick();
        if (!Keyboard.GetKeyDown(KeyCode.Escape)) return;
        if (_help is { isShown: true }) _help.hide();
        else if (_popup is { isShown: true }) _popup.hidePopup();
        else askToLeave();
    }

    public void askToLeave()
    {
        if (_popup == null)
        {
            leave();
            return;
        }
        _popup.showPopup(LeaveQuestion);
        _popup.onYes = leave;
    }

    public static void leave() => GameWorld.Current.Scenes.LoadScene(DominoGame.GameSceneName);
}
