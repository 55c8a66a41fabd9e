namespace Domino.Engine.UI;

/// <summary>Breaks a text into lines: at every line feed, and between words where a line would pass the width.</summary>
/// <remarks>A word wider than a whole line is broken between characters; spaces where a line breaks are dropped.</remarks>
public static class TextWrapper
{
    /// <summary>Appends the lines of <paramref name="text"/> to <paramref name="lines"/>, with x and y left at 0.</summary>
    /// <remarks>With <paramref name="wrap"/> off, or a <paramref name="maxWidth"/> of 0 or less, lines break at line feeds only.</remarks>
    public static void Wrap(string text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer, List<TextLine> lines)
    {
        int paragraphStart = 0;
        while (paragraphStart <= text.Length)
        {
            int end = text.IndexOf('\n', paragraphStart);
            if (end < 0) end = text.Length;
            int contentEnd = end > paragraphStart && text[end - 1] == '\r' ? end - 1 : end;
            if (wrap && maxWidth > 0) WrapParagraph(text, paragraphStart, contentEnd, fontSize, maxWidth, measurer, lines);
            else AddLine(text, paragraphStart, contentEnd, fontSize, measurer, lines);
            paragraphStart = end + 1;
        }
    }

    private static void WrapParagraph(string text, int start, int end, float size, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        int lineStart = -1, lineEnd = -1;
        int i = start;
        while (true)
        {
            while (i < end && text[i] == ' ') i++;
            if (i >= end) break;
            int wordStart = i;
            while (i < end && text[i] != ' ') i++;
            if (lineStart >= 0 && Width(text, lineStart, i, size, measurer) <= maxWidth)
            {
                lineEnd = i;
                continue;
            }
            if (lineStart >= 0) AddLine(text, lineStart, lineEnd, size, measurer, lines);
            lineStart = BreakLongWord(text, wordStart, i, size, maxWidth, measurer, lines);
            lineEnd = i;
        }
        // An empty or blank paragraph still takes a line.
        if (lineStart < 0) AddLine(text, start, start, size, measurer, lines);
        else AddLine(text, lineStart, lineEnd, size, measurer, lines);
    }

    /// <summary>Emits full lines of a too-wide word and returns where its last, fitting part starts.</summary>
    private static int BreakLongWord(string text, int start, int wordEnd, float size, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        while (Width(text, start, wordEnd, size, measurer) > maxWidth)
        {
            int fit = start + 1;
            while (fit < wordEnd && Width(text, start, fit + 1, size, measurer) <= maxWidth) fit++;
            AddLine(text, start, fit, size, measurer, lines);
            start = fit;
        }
        return start;
    }

    private static float Width(string text, int start, int end, float size, ITextMeasurer measurer) =>
        measurer.MeasureWidth(text.AsSpan(start, end - start), size);

    private static void AddLine(string text, int start, int end, float size, ITextMeasurer measurer, List<TextLine> lines) =>
        lines.Add(new TextLine(start, end - start, 0, 0, Width(text, start, end, size, measurer)));
}
