using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Game.Editor;

namespace Domino.Game;

/// <summary>F2 on the title opens the stage editor; leaving the editor comes back to the title.</summary>
public sealed class OpenEditorKey : Behaviour
{
    protected override void Update()
    {
        if (!Keyboard.GetKeyDown(KeyCode.F2) || GameManager.state != GameManager.GAMESTATE.TITLE) return;
        if (TransitionFade.instance?.isFading() == true) return;
        StageLoader.instance?.cleanUp();
        GameWorld.Current.Scenes.LoadScene(DominoGame.EditSceneName);
    }
}
