namespace Domino.Game;

/// <summary>Closes the settings: the screen hides, then the state it was opened from comes back.</summary>
public sealed class ReturnButton : ButtonListener
{
    private SettingsCanvas? _root;

    protected override void Awake()
    {
        base.Awake();
        _root = sceneObject.GetComponentInParent<SettingsCanvas>();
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
