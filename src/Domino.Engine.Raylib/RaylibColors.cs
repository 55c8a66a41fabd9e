/*
 * Converts each channel on its own, alpha included, without premultiplying.
 */
using EngineColor = Domino.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Domino.Engine.Raylib;

/// <summary>Engine colours (0 to 1, clamped) as raylib's bytes.</summary>
internal static class RaylibColors
{
    public static RaylibColor From(EngineColor c) =>
        new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>
    /// Clamping first keeps the cast in range; 0.5 gives 127.5, which rounds to the even 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
