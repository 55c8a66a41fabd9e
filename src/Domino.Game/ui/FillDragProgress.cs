/*
 * Eases a bar's width towards a target fraction: fillProgress only stores the target, while Update
 * moves the drawn value after it and resizes inner against this object's own rect width.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>One segment of the drawing progress bar, filling smoothly towards its target.</summary>
public sealed class FillDragProgress : Behaviour
{
    public const float InnerHeight = 24f;

    public RectTransform? inner;
    private RectTransform? _rt;
    private float _fillAmount;
    private float _fillBuffer;

    public float fill => _fillBuffer;

    protected override void Awake() => _rt = sceneObject.GetComponent<RectTransform>();

    protected override void Update()
    {
        // Capped at 1 so a long frame lands on the target instead of passing it; a 0.1 s frame
        // closes 30% of the gap.
        float t = Math.Min(3f * Time.deltaTime, 1f);
        _fillBuffer += (_fillAmount - _fillBuffer) * t;
        if (inner != null && _rt != null) inner.sizeDelta = new Vector2(_rt.rect.width * _fillBuffer, InnerHeight);
    }

    public void fillProgress(float amt) => _fillAmount = Math.Min(amt, 1f);

    public void resetProgress()
    {
        _fillAmount = _fillBuffer = 0f;
        if (inner != null) inner.sizeDelta = new Vector2(0f, InnerHeight);
    }
}
