/*
 * Checks how text is broken into lines, measured and aligned, first with TextWrapper alone and
 * then through labels on a canvas. Widths come from a fixed advance per character, so the expected
 * numbers can be worked out by hand. The label tests change the text, the rectangle or the
 * measurer and read the results with no step between, so these have to be brought up to date on
 * demand.
 */
using Domino.Engine.Hosting;
using Domino.Engine.UI;

namespace Domino.Engine.Tests.UI;

public class TextTests
{
    // Headless, every character is 0.55 of the font size wide: at size 20, 11 reference pixels.
    private const float Size = 20f;

    /// <summary>
    /// Some widths are exact fits: "tap to play" is 11 x 11 = 121 and still fits in 121, and 44
    /// holds four characters, so ten letters break as 4, 4 and 2.
    /// </summary>
    [Theory]
    [InlineData("short fits", "tap to play", 200f, true, new[] { "tap to play" })]
    [InlineData("breaks between words", "tap to play again", 121f, true, new[] { "tap to play", "again" })]
    [InlineData("a line feed always breaks", "LOADING\nplease wait", 1000f, true, new[] { "LOADING", "please wait" })]
    [InlineData("a word wider than the line breaks between characters", "abcdefghij", 44f, true, new[] { "abcd", "efgh", "ij" })]
    [InlineData("spaces at a break are dropped", "one    two", 50f, true, new[] { "one", "two" })]
    [InlineData("blank lines are kept", "a\n\nb", 100f, true, new[] { "a", "", "b" })]
    [InlineData("without wrapping only line feeds break", "tap to play again", 50f, false, new[] { "tap to play again" })]
    [InlineData("empty text is one empty line", "", 100f, true, new[] { "" })]
    public void Wrapping_breaks_lines_at_line_feeds_and_where_words_would_pass_the_width(string name, string text, float width, bool wrap, string[] expected)
    {
        var lines = new List<TextLine>();

        TextWrapper.Wrap(text, Size, width, wrap, FixedAdvanceTextMeasurer.Instance, lines);

        // A line holds a start and a length into the text, so the strings are cut out here to
        // compare them.
        Assert.True(expected.SequenceEqual(lines.Select(l => text.Substring(l.start, l.length))),
            $"{name}: {string.Join(" | ", lines.Select(l => text.Substring(l.start, l.length)))}");
        // Spaces dropped at a break count in neither the length nor the width.
        Assert.All(lines, l => Assert.Equal(l.length * 11f, l.width, 3));
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Center, 39f, 38f)]
    [InlineData(TextAlignment.BottomRight, 78f, 76f)]
    public void Alignment_places_the_lines_in_the_rectangle(TextAlignment alignment, float x, float y)
    {
        var host = new HeadlessHost(1080, 1920);
        var canvas = Ui.Canvas("Canvas");
        // "OK" is 22 wide and one line 24 high in a 100 x 100 box.
        var label = Ui.Text(canvas, "Label", "OK", Size, alignment: alignment).Layout(UiAnchor.Center, 0, 0, 100, 100);

        var line = Assert.Single(label.lines);

        // Centre leaves (100 - 22) / 2 = 39 and (100 - 24) / 2 = 38; bottom right leaves the whole
        // 78 and 76.
        Assert.Equal(x, line.x, 3);
        Assert.Equal(y, line.y, 3);
    }

    [Fact]
    public void Preferred_sizes_and_relayout_follow_the_text_and_the_width()
    {
        var host = new HeadlessHost(1080, 1920);
        var canvas = Ui.Canvas("Canvas");
        var label = Ui.Text(canvas, "Label", "X 3", Size).Layout(UiAnchor.Center, 0, 0, 500, 100);
        Assert.Equal(33f, label.preferredWidth, 3);
        Assert.Equal(24f, label.preferredHeight, 3);

        label.text = "watch ads to unlock";
        label.GetComponent<RectTransform>()!.sizeDelta = new(90, 100);

        // 90 holds eight characters and "watch ads" has nine, so the lines are "watch", "ads to"
        // and "unlock", 3 x 24 = 72 high.
        Assert.Equal(3, label.lines.Count);
        Assert.Equal(72f, label.preferredHeight, 3);
    }

    [Fact]
    public void The_world_measures_with_the_measurer_its_host_gives_it()
    {
        var host = new HeadlessHost(1080, 1920);
        var canvas = Ui.Canvas("Canvas");
        var label = Ui.Text(canvas, "Label", "ab", Size).Layout(UiAnchor.Center, 0, 0, 500, 100);
        Assert.Equal(22f, label.lines[0].width, 3);

        host.World.UI.textMeasurer = new DoubleWidth();

        // 2 characters x 20 x 2 = 80, so the lines laid out with the earlier measurer are not
        // reused.
        Assert.Equal(80f, label.lines[0].width, 3);
    }

    /// <summary>
    /// Gives 40 per character at size 20 against the usual 11, so the result shows which measurer
    /// was used.
    /// </summary>
    private sealed class DoubleWidth : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * 2f;
        public float LineHeight(float fontSize) => fontSize;
    }
}
