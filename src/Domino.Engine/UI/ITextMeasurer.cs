namespace Domino.Engine.UI;

/// <summary>Measures text in the font the host draws with, so layout and wrapping agree with what is drawn.</summary>
/// <remarks>Sizes are in the caller's units: a width for a font size in reference pixels is in reference pixels.</remarks>
public interface ITextMeasurer
{
    /// <summary>The advance width of a run of characters on one line.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>The distance from one line's top to the next one's.</summary>
    float LineHeight(float fontSize);
}
