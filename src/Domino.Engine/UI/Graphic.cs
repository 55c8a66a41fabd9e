using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Engine.UI;

/// <summary>Something a canvas draws in its element's rectangle: an image or a text.</summary>
/// <remarks>
/// One graphic per scene object. It is drawn while enabled and active, in hierarchy order (children
/// over parents, later siblings over earlier ones), with its colour's alpha times the canvas groups'
/// above it. A raycast target catches the pointer even where it is transparent; pointer input then
/// goes to the nearest button, toggle or scroll view at or above it.
/// </remarks>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rectTransform;

    public Color color { get; set; } = Color.White;

    /// <summary>Whether the graphic catches the pointer, and counts as UI for the fingers.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => _rectTransform ??= sceneObject.GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>The button or toggle whose state tints this graphic.</summary>
    internal Selectable? tintSource { get; set; }

    /// <summary>The colour drawn before canvas groups: the own colour tinted by the state of its button.</summary>
    internal Color tintedColor => tintSource == null ? color : UiColors.Multiply(color, tintSource.currentTint);

    protected internal override void Awake() => _ = rectTransform;
}
