using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The root of a screen: it follows the game state and brings its elements in and out.</summary>
public abstract class CanvasRoot : Behaviour
{
    protected readonly List<RectTransformTweenBase> _tweenedRts = new();
    private RectTransformTweenBase? _slowest;

    public IReadOnlyList<RectTransformTweenBase> elements => _tweenedRts;

    protected override void Awake()
    {
        var canvas = sceneObject.GetComponent<Canvas>();
        if (canvas != null) canvas.enabled = true;
        _tweenedRts.Clear();
        sceneObject.GetComponentsInChildren(_tweenedRts, includeInactive: true);
    }

    protected override void Start()
    {
        sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(onStageChange));
        // A banner takes the bottom of the screen: the screen's buttons stay above it.
        var canvas = sceneObject.GetComponent<Canvas>();
        if (canvas != null) sceneObject.DisposeOnDestroy(BannerSpace.onChange(height => canvas.bottomInset = height));
    }

    public abstract void onStageChange(GameManager.GAMESTATE state);

    public RectTransformTweenBase? slowest
    {
        get
        {
            if (_slowest == null || _slowest.sceneObject.destroyed) _slowest = _tweenedRts.findSlowest();
            return _slowest;
        }
    }

    /// <summary>Raised when the screen has finished hiding; asking for it makes the caller its only run-time listener.</summary>
    public UiEvent? onHideComplete
    {
        get
        {
            var e = slowest?.onHideCompleteCallback;
            e?.RemoveAllListeners();
            return e;
        }
    }

    public void hideComponents()
    {
        foreach (var e in _tweenedRts) e.hideTween();
    }

    public void hideInstantly()
    {
        foreach (var e in _tweenedRts) e.hideInstantly();
    }

    /// <summary>Takes an element out of the screen; when it was the slowest, its hide listeners join the next slowest.</summary>
    public void removeTweendedComponent(RectTransformTweenBase element)
    {
        bool wasSlowest = ReferenceEquals(element, _slowest ?? _tweenedRts.findSlowest());
        _tweenedRts.Remove(element);
        _slowest = _tweenedRts.findSlowest();
        if (wasSlowest && _slowest != null) element.onHideCompleteCallback.MoveListenersTo(_slowest.onHideCompleteCallback);
    }

    /// <summary>Shows the screen from its hidden state, as every screen does when its state arrives.</summary>
    protected void showScreen()
    {
        sceneObject.SetActive(true);
        _tweenedRts.hideInstantly();
        _tweenedRts.showTween();
    }

    /// <summary>Hides the screen at once when another state arrives.</summary>
    protected void leaveScreen()
    {
        if (sceneObject.activeSelf) sceneObject.SetActive(false);
    }
}
