namespace Domino.Game;

/// <summary>The stage file's fixed-point numbers: floats kept as integer thousandths.</summary>
internal static class Thousandths
{
    /// <summary>Times 1000, truncated toward zero (0.0019 gives 1, -0.0019 gives -1).</summary>
    public static int FromFloat(float value) => (int)(value * 1000f);

    public static float ToFloat(int thousandths) => thousandths * 0.001f;
}
