using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.Tweens;

namespace Domino.Engine.UI;

/// <summary>Tweens of UI elements; each targets the component it changes, so killing that component's tweens stops them.</summary>
/// <remarks>Scale a UI element with the transform's own <c>DoScale</c> and <c>DoPunchScale</c>: its transform's scale is the element's.</remarks>
public static class UiTweenExtensions
{
    public static Tweener<float> DoFade(this CanvasGroup group, float alpha, float duration) =>
        group.sceneObject.world.Tweens.To(() => group.alpha, a => group.alpha = a, alpha, duration).SetTarget(group);

    /// <summary>Fades a graphic's own alpha, keeping whatever colour it has meanwhile.</summary>
    public static Tweener<float> DoFade(this Graphic graphic, float alpha, float duration) =>
        graphic.sceneObject.world.Tweens.ToAlpha(() => graphic.color, c => graphic.color = c, alpha, duration).SetTarget(graphic);

    public static Tweener<Color> DoColor(this Graphic graphic, Color end, float duration) =>
        graphic.sceneObject.world.Tweens.To(() => graphic.color, c => graphic.color = c, end, duration).SetTarget(graphic);

    public static Tweener<float> DoFillAmount(this Image image, float end, float duration) =>
        image.sceneObject.world.Tweens.To(() => image.fillAmount, f => image.fillAmount = f, end, duration).SetTarget(image);

    public static Tweener<Vector2> DoAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        rect.sceneObject.world.Tweens.To(() => rect.anchoredPosition, p => rect.anchoredPosition = p, end, duration).SetTarget(rect);

    public static Tweener<Vector2> DoSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        rect.sceneObject.world.Tweens.To(() => rect.sizeDelta, s => rect.sizeDelta = s, end, duration).SetTarget(rect);
}
