namespace Domino.Game;

/// <summary>The skin screen, shown in BALL; once it has hidden, the title or play comes back, whichever it was opened from.</summary>
public sealed class BallCanvas : ReturnableScreen
{
    protected override GameManager.GAMESTATE shownIn => GameManager.GAMESTATE.BALL;
    protected override GameManager.GAMESTATE? stateAfterHide => returnState;
}
