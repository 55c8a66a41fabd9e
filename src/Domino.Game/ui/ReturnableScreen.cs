namespace Domino.Game;

/// <summary>A menu screen opened over the title or play; it remembers which, to go back there when it closes.</summary>
public abstract class ReturnableScreen : StateScreen
{
    private GameManager.GAMESTATE _returnState = GameManager.GAMESTATE.TITLE;

    /// <summary>Where closing the screen leads: the title or play, whichever the player came from.</summary>
    public GameManager.GAMESTATE returnState => _returnState;

    public override void onStageChange(GameManager.GAMESTATE state)
    {
        if (state is GameManager.GAMESTATE.TITLE or GameManager.GAMESTATE.PLAY) _returnState = state;
        base.onStageChange(state);
    }
}
