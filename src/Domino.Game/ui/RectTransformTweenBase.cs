using Domino.Engine.Core;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>An element of a screen that animates in and out; the screen's slowest element decides when it counts as hidden.</summary>
public abstract class RectTransformTweenBase : Behaviour
{
    public Ease _showEase = Ease.Linear;
    public Ease _hideEase = Ease.Linear;
    public float _duration = 0.33f;
    public float _initialDelay;
    public bool _flipToToFrom;
    protected RectTransform _rectTransform = null!;

    public UiEvent onShowCompleteCallback = new();
    public UiEvent onHideCompleteCallback = new();

    public float duration => _duration;

    protected override void Awake()
    {
        _rectTransform = sceneObject.GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();
        cacheOriginal();
    }

    public abstract void cacheOriginal();
    public abstract void showTween();
    public abstract void hideTween();
    public abstract void showInstantly();
    public abstract void hideInstantly();

    public void onShowComplete() => onShowCompleteCallback.Invoke();

    public void onHideComplete()
    {
        onHideCompleteCallback.Invoke();
        sceneObject.SetActive(false);
    }

    /// <summary>Stops, without completing, the tweens on this element's rectangle.</summary>
    protected void stopRectTweens() => Tweens.Kill(_rectTransform);
}
