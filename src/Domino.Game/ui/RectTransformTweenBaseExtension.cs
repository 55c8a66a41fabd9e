namespace Domino.Game;

/// <summary>What a screen does with its list of animated elements.</summary>
public static class RectTransformTweenBaseExtension
{
    /// <summary>The element with the longest duration (delays do not count); the first of equals; none when no duration is positive.</summary>
    /// <remarks>A switch hides at once and reports no completion, so it never counts: a screen waiting on one would stay up for good.</remarks>
    public static RectTransformTweenBase? findSlowest(this List<RectTransformTweenBase> elements)
    {
        RectTransformTweenBase? slowest = null;
        float best = 0f;
        foreach (var e in elements)
        {
            if (e._duration <= best || e is RectTransformToggleTween) continue;
            best = e._duration;
            slowest = e;
        }
        return slowest;
    }

    public static void showTween(this List<RectTransformTweenBase> elements)
    {
        elements.RemoveAll(e => e.sceneObject.destroyed);
        foreach (var e in elements) e.showTween();
    }

    public static void hideInstantly(this List<RectTransformTweenBase> elements)
    {
        elements.RemoveAll(e => e.sceneObject.destroyed);
        foreach (var e in elements) e.hideInstantly();
    }
}
