namespace Domino.Game;

/// <summary>A screen that shows in its own state and hides at once in every other; some set a state once they have hidden.</summary>
public abstract class StateScreen : CanvasRoot
{
    protected abstract GameManager.GAMESTATE shownIn { get; }

    /// <summary>The state to set once the screen has finished hiding, if any.</summary>
    protected virtual GameManager.GAMESTATE? stateAfterHide => null;

    public override void onStageChange(GameManager.GAMESTATE state)
    {
        if (state != shownIn)
        {
            leaveScreen();
            return;
        }
        if (stateAfterHide is { } next) onHideComplete?.AddListener(() => GameManager.setGameState(next));
        showScreen();
        onShown();
    }

    protected virtual void onShown() { }
}
