using Domino.Engine.Rendering;

namespace Domino.Engine.UI;

/// <summary>One step of drawing a canvas, in screen pixels, with every fade and tint already applied.</summary>
/// <param name="kind">What to draw.</param>
/// <param name="rect">Where, in screen pixels from the top left.</param>
/// <param name="color">The colour, with the canvas groups' alpha and the button state's tint.</param>
/// <param name="cornerRadius">Corner radius of a rectangle in screen pixels.</param>
/// <param name="scale">Screen pixels per reference pixel at the element (for font sizes and text offsets).</param>
/// <param name="effectColor">A text's shadow or outline colour, faded like <paramref name="color"/>.</param>
/// <param name="source">The image or text drawn, for its sprite or lines.</param>
public readonly record struct UiDrawCommand(UiDrawKind kind, UiRect rect, Color color, float cornerRadius, float scale,
    Color effectColor, Graphic? source);
