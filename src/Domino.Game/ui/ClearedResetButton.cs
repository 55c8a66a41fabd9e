namespace Domino.Game;

/// <summary>Replays the stage just cleared: the screen hides, and behind the fade the stage is rebuilt and the title shows.</summary>
public class ClearedResetButton : ButtonListener
{
    public GameController? _gameController;
    private CanvasRoot? _rootCanvas;

    protected override void Awake()
    {
        base.Awake();
        _rootCanvas = sceneObject.GetComponentInParent<CanvasRoot>();
    }

    public override void onClick()
    {
        _rootCanvas?.hideComponents();
        TransitionFade.transition(() =>
        {
            _rootCanvas?.hideInstantly();
            GameManager.setGameState(GameManager.GAMESTATE.TITLE);
            _gameController?.reset();
        });
    }
}
