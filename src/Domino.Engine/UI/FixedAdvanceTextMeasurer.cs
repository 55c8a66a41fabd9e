namespace Domino.Engine.UI;

/// <summary>Every character as wide as a fixed share of the font size: the measurer of a world with no window.</summary>
public sealed class FixedAdvanceTextMeasurer : ITextMeasurer
{
    public const float AdvanceShare = 0.55f;
    public const float LineShare = 1.2f;

    public static readonly FixedAdvanceTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * AdvanceShare;

    public float LineHeight(float fontSize) => fontSize * LineShare;
}
