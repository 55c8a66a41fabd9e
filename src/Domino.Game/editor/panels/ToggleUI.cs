using Domino.Engine.Core;
using Domino.Engine.Input;

namespace Domino.Game.Editor;

/// <summary>The back-quote key shows and hides the editor's panels, for a clear view of the stage.</summary>
public sealed class ToggleUI : Behaviour
{
    public SceneObject? _can;

    protected override void Update()
    {
        if (_can == null || GameWorld.Current.UI.focused != null) return;
        if (Keyboard.GetKeyDown(KeyCode.BackQuote)) _can.SetActive(!_can.activeSelf);
    }
}
