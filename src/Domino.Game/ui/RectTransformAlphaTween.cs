/*
 * Fades a set of graphics between two alpha values. The base's Awake runs cacheOriginal, which
 * collects the graphics the other methods loop over, so one added later is left out until it runs
 * again. The first graphic's fade alone reports completion, standing for the rest because they
 * share one delay and duration.
 */
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>An element that fades its graphics in and out.</summary>
public sealed class RectTransformAlphaTween : RectTransformTweenBase
{
    public bool _isRecursive;
    public float _opaque = 1f;
    public float _clear;
    private readonly List<Graphic> _graphics = new();

    public override void cacheOriginal()
    {
        _graphics.Clear();
        if (_isRecursive) sceneObject.GetComponentsInChildren(_graphics, includeInactive: true);
        else sceneObject.GetComponents(_graphics);
        // Swaps the two ends, so with the default values showing fades to 0 and hiding to 1; a
        // second call would swap them back.
        if (_flipToToFrom) (_opaque, _clear) = (_clear, _opaque);
    }

    public override void showTween()
    {
        stopRectTweens();
        sceneObject.SetActive(true);
        for (int i = 0; i < _graphics.Count; i++)
        {
            var g = _graphics[i];
            g.sceneObject.SetActive(true);
            var fade = fadeTo(g, _opaque, _showEase);
            // With an empty list there is no first fade, so completion is not reported.
            if (i == 0) fade.OnComplete(onShowComplete);
        }
    }

    public override void hideTween()
    {
        stopRectTweens();
        // The fade out starts from the shown alpha, not from whatever each graphic had.
        showInstantly();
        for (int i = 0; i < _graphics.Count; i++)
        {
            var fade = fadeTo(_graphics[i], _clear, _hideEase);
            if (i == 0) fade.OnComplete(onHideComplete);
        }
    }

    public override void showInstantly()
    {
        sceneObject.SetActive(true);
        foreach (var g in _graphics)
        {
            g.sceneObject.SetActive(true);
            g.color = g.color.WithAlpha(_opaque);
        }
    }

    public override void hideInstantly()
    {
        foreach (var g in _graphics)
        {
            g.sceneObject.SetActive(false);
            g.color = g.color.WithAlpha(_clear);
        }
        sceneObject.SetActive(false);
    }

    private Tweener<float> fadeTo(Graphic g, float alpha, Ease ease) => g.DoFade(alpha, _duration).SetDelay(_initialDelay).SetEase(ease);
}
