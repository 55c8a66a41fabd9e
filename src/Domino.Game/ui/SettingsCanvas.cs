namespace Domino.Game;

/// <summary>The settings screen, shown in SETTINGS; it remembers the state it was opened from, to go back to.</summary>
public sealed class SettingsCanvas : StateScreen
{
    private GameManager.GAMESTATE _returnState = GameManager.GAMESTATE.TITLE;

    protected override GameManager.GAMESTATE shownIn => GameManager.GAMESTATE.SETTINGS;

    /// <summary>Where closing the settings leads: the title or play, whichever the player came from.</summary>
    public GameManager.GAMESTATE returnState => _returnState;

    public override void onStageChange(GameManager.GAMESTATE state)
    {
        if (state is GameManager.GAMESTATE.TITLE or GameManager.GAMESTATE.PLAY) _returnState = state;
        base.onStageChange(state);
    }
}
