namespace Domino.Game;

/// <summary>A button that hides its screen and then sets a game state.</summary>
public sealed class CanvasStateChanger : ButtonListener
{
    public GameManager.GAMESTATE _toState;
    private CanvasRoot? _root;

    protected override void Awake()
    {
        base.Awake();
        _root = sceneObject.GetComponentInParent<CanvasRoot>();
    }

    public override void onClick()
    {
        if (_root == null) return;
        var hidden = _root.onHideComplete;
        hidden?.RemoveAllListeners();
        hidden?.AddListener(() => GameManager.setGameState(_toState));
        _root.hideComponents();
    }
}
