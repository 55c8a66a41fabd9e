/*
 * Polls F1 each frame and uses the overlay's own active flag as the shown state, so no second flag
 * can disagree with it.
 */
using Domino.Engine.Core;
using Domino.Engine.Input;

namespace Domino.Game.Editor;

/// <summary>F1 shows and hides the list of every key.</summary>
public sealed class EditorHelp : Behaviour
{
    public SceneObject? _overlay;

    public bool isShown => _overlay is { activeSelf: true };

    protected override void Update()
    {
        // F1 is ignored while a UI element has focus.
        if (_overlay == null || GameWorld.Current.UI.focused != null) return;
        if (Keyboard.GetKeyDown(KeyCode.F1)) toggle();
    }

    public void toggle() => _overlay?.SetActive(!isShown);

    public void hide() => _overlay?.SetActive(false);
}
