namespace Domino.Game;

/// <summary>The skin screen, shown in BALL; once it has hidden, play resumes.</summary>
public sealed class BallCanvas : StateScreen
{
    protected override GameManager.GAMESTATE shownIn => GameManager.GAMESTATE.BALL;
    protected override GameManager.GAMESTATE? stateAfterHide => GameManager.GAMESTATE.PLAY;
}
