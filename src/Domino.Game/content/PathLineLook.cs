using Domino.Engine.Rendering;

namespace Domino.Game.Content;

/// <summary>The look of the line that follows the finger: soft-edged dashes that drift towards the finger as the texture scrolls.</summary>
public static class PathLineLook
{
    /// <summary>World units one dash and its gap span along the line: about two dominoes apart.</summary>
    public const float DashLength = 0.14f;

    private static readonly Lazy<Texture> Dashes = new(() => new Texture("PathDashes", 32, 8, Paint));

    /// <summary>A material of its own for each line, since the scrolling moves its offset.</summary>
    public static Material Create() => new("PathLine", Color.White) { mainTexture = Dashes.Value };

    private static Color Paint(int x, int y)
    {
        float u = (x + 0.5f) / 32f, v = (y + 0.5f) / 8f;
        float dash = 0.5f + 0.5f * MathF.Cos(MathF.Tau * u);
        float bright = 0.4f + 0.6f * SmoothStep(0.3f, 0.7f, dash);
        float edge = 1f - MathF.Pow(MathF.Abs(2f * v - 1f), 6f);
        return Color.White.WithAlpha(bright * edge);
    }

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
