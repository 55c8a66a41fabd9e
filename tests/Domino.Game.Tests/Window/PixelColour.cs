using SixLabors.ImageSharp.PixelFormats;
using EngineColor = Domino.Engine.Rendering.Color;

namespace Domino.Game.Tests.Window;

/// <summary>Compares a screenshot's pixel with a colour the game drew.</summary>
internal static class PixelColour
{
    /// <summary>Each channel within <paramref name="tolerance"/> of the colour's, on the 0 to 255 scale.</summary>
    public static bool Near(Rgb24 pixel, EngineColor expected, float tolerance) =>
        Math.Abs(pixel.R - expected.r * 255f) < tolerance && Math.Abs(pixel.G - expected.g * 255f) < tolerance && Math.Abs(pixel.B - expected.b * 255f) < tolerance;
}
