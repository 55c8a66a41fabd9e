using System.Numerics;

namespace Domino.Game;

/// <summary>The stage file's fixed-point numbers: floats kept as integer thousandths.</summary>
internal static class Thousandths
{
    /// <summary>Times 1000, truncated toward zero (0.0019 gives 1, -0.0019 gives -1).</summary>
    public static int FromFloat(float value) => (int)(value * 1000f);

    public static float ToFloat(int thousandths) => thousandths * 0.001f;

    /// <summary>Times 1000, rounded to the nearest: for a value meant to be whole thousandths, which a float may hold a hair below.</summary>
    public static int Nearest(float value) => (int)MathF.Round(value * 1000f);

    /// <summary>The value moved onto the nearest whole thousandth, as the stage file keeps it.</summary>
    public static float Snap(float value) => MathF.Round(value * 1000f) / 1000f;

    public static Vector2 Snap(Vector2 value) => new(Snap(value.X), Snap(value.Y));
}
