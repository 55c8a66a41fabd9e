namespace Domino.Engine.UI;

/// <summary>Fades and switches a whole UI subtree: its alpha multiplies down the tree, with flags for pointer input.</summary>
/// <remarks>
/// A subtree whose combined alpha is 0 is neither drawn nor hit, so a faded-out panel never swallows a
/// touch. With <see cref="blocksRaycasts"/> off the pointer passes through to whatever lies below;
/// with <see cref="interactable"/> off the buttons inside are shown disabled and ignore presses, but the
/// panel still counts as UI under the finger, so a press on it never starts a drawing.
/// </remarks>
public sealed class CanvasGroup : Core.Behaviour
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>True when no enabled group from this element up to its canvas turns interaction off.</summary>
    internal static bool AllowsInteraction(RectTransform element)
    {
        for (var rt = element; rt != null; rt = rt.parentRect)
        {
            rt.RefreshSiblings();
            if (rt.group is { isActiveAndEnabled: true, interactable: false }) return false;
            if (rt.ownCanvas != null) return true;
        }
        return true;
    }
}
