/*
 * Slides the element between two anchored positions: showing ends at _destination, hiding at
 * _originalPosition. The base's Awake runs cacheOriginal before any slide, because it must read
 * the laid-out position while the element is still there. Each slide stops the one before it.
 */
using System.Numerics;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>An element that slides between where it hides and where it shows.</summary>
public sealed class RectTransformMoveTween : RectTransformTweenBase
{
    public Vector2 _destination;
    private Vector2 _originalPosition;

    public override void cacheOriginal()
    {
        if (_flipToToFrom)
        {
            // Saved before _destination is overwritten. Laid out at Y 0 with a _destination of Y
            // 200, the element then shows at 0 and hides at 200.
            _originalPosition = _destination;
            _destination = _rectTransform.anchoredPosition;
        }
        else
        {
            _originalPosition = _rectTransform.anchoredPosition;
        }
    }

    public override void showTween()
    {
        stopRectTweens();
        sceneObject.SetActive(true);
        moveTo(_destination, _showEase).OnComplete(onShowComplete);
    }

    public override void hideTween()
    {
        stopRectTweens();
        // Jumps to the shown place so the slide out covers the full distance.
        showInstantly();
        moveTo(_originalPosition, _hideEase).OnComplete(onHideComplete);
    }

    public override void showInstantly()
    {
        sceneObject.SetActive(true);
        _rectTransform.anchoredPosition = _destination;
    }

    public override void hideInstantly()
    {
        sceneObject.SetActive(false);
        _rectTransform.anchoredPosition = _originalPosition;
    }

    private Tweener<Vector2> moveTo(Vector2 target, Ease ease) => _rectTransform.DoAnchorPos(target, _duration).SetDelay(_initialDelay).SetEase(ease);
}
