namespace Domino.Game;

/// <summary>Bands across the top and bottom of the screen that the floor keeps clear of, in reference units of the UI canvas.</summary>
/// <remarks>The canvas scales its reference resolution to fit the screen, so the same bands take a larger share of a wide screen's height.</remarks>
public sealed record ScreenBands(float top, float bottom)
{
    /// <summary>The bands as shares of a screen's height.</summary>
    public (float top, float bottom) SharesOf(int width, int height)
    {
        float scale = Engine.UI.Canvas.ScaleFor(new(width, height), Engine.UI.Canvas.DefaultReferenceResolution);
        return (top * scale / height, bottom * scale / height);
    }
}
