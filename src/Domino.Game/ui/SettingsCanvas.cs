namespace Domino.Game;

/// <summary>The settings screen, shown in SETTINGS; closing it goes back to where it was opened from.</summary>
public sealed class SettingsCanvas : ReturnableScreen
{
    protected override GameManager.GAMESTATE shownIn => GameManager.GAMESTATE.SETTINGS;
}
