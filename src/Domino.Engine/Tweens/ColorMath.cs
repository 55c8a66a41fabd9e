/*
 * Gives tweens their colour arithmetic through one shared, stateless instance.
 */
using Domino.Engine.Rendering;

namespace Domino.Engine.Tweens;

/// <summary>Colour arithmetic per channel, alpha included, unclamped so overshooting eases keep their shape.</summary>
internal sealed class ColorMath : ITweenMath<Color>
{
    public static readonly ColorMath Instance = new();

    /// <summary>
    /// A t of 1.1 from 0 to 1 gives 1.1.
    /// </summary>
    public Color Lerp(Color from, Color to, float t) => new(
        from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t,
        from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);

    /// <summary>
    /// The end value comes first, unlike in Lerp.
    /// </summary>
    public Color Difference(Color to, Color from) => new(to.r - from.r, to.g - from.g, to.b - from.b, to.a - from.a);

    /// <summary>
    /// Red 0.2 with change 0.1 and times 3 gives 0.5.
    /// </summary>
    public Color Offset(Color value, Color change, int times) => new(
        value.r + change.r * times, value.g + change.g * times,
        value.b + change.b * times, value.a + change.a * times);
}
