namespace Domino.Game;

/// <summary>The in-game screen, shown in PLAY.</summary>
public sealed class IngameCanvas : StateScreen
{
    protected override GameManager.GAMESTATE shownIn => GameManager.GAMESTATE.PLAY;
}
