namespace Domino.Game;

/// <summary>Closes a menu screen: it hides, then the state it was opened from comes back.</summary>
public sealed class ReturnButton : ButtonListener
{
    private ReturnableScreen? _root;

    protected override void Awake()
    {
        base.Awake();
        _root = sceneObject.GetComponentInParent<ReturnableScreen>();
    }

    public override void onClick()
    {
        if (_root == null) return;
        var back = _root.returnState;
        var hidden = _root.onHideComplete;
        hidden?.AddListener(() => GameManager.setGameState(back));
        _root.hideComponents();
    }
}
