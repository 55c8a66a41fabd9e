namespace Domino.Game;

/// <summary>The failed screen, shown in FAILED.</summary>
public sealed class FailedCanvas : StateScreen
{
    protected override GameManager.GAMESTATE shownIn => GameManager.GAMESTATE.FAILED;
}
