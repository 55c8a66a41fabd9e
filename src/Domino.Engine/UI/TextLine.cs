namespace Domino.Engine.UI;

/// <summary>One laid-out line of a text: which characters, and where the line starts in the text's rectangle (reference pixels from its top left).</summary>
public readonly record struct TextLine(int start, int length, float x, float y, float width);
