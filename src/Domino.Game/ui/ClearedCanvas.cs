namespace Domino.Game;

/// <summary>The cleared screen, shown in CLEARED with a cheer.</summary>
public sealed class ClearedCanvas : StateScreen
{
    protected override GameManager.GAMESTATE shownIn => GameManager.GAMESTATE.CLEARED;

    protected override void onShown() => GameSounds.play(GameSounds.Gratz);
}
