/*
 * Holds an immutable colour whose operations return new values; components are not clamped on
 * construction, so Scaled can leave the 0..1 range.
 */
using System.Globalization;

namespace Domino.Engine.Rendering;

/// <summary>A linear RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        float Byte(int at) => int.Parse(h.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        // Positions count hex digits after the '#': "#ff800080" gives r 1, g 128/255, b 0 and a
        // 128/255, while six digits leave alpha at 1.
        return new Color(Byte(0), Byte(2), Byte(4), h.Length >= 8 ? Byte(6) : 1f);
    }

    public static Color Lerp(Color from, Color to, float t)
    {
        // A t of 1.5 gives the colour at 1 instead of overshooting.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t,
            from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public Color Scaled(float factor) => new(r * factor, g * factor, b * factor, a);
}
