using Domino.Engine.Rendering;

namespace Domino.Engine.UI;

/// <summary>Colour arithmetic the UI needs for tints and fades.</summary>
internal static class UiColors
{
    public static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    public static Color Fade(Color c, float alpha) => c with { a = c.a * alpha };
}
