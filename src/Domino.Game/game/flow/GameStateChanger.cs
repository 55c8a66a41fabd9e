using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Changes the game state behind a full-screen fade, once the screen is covered.</summary>
public sealed class GameStateChanger : Behaviour
{
    public GameManager.GAMESTATE _stateToBe;

    public void changeState(GameManager.GAMESTATE state)
    {
        _stateToBe = state;
        changeState();
    }

    public void changeState() => TransitionFade.transition(() => GameManager.setGameState(_stateToBe));
}
