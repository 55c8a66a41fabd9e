/*
 * Checks how WorldText splits its text into lines and when it is listed for drawing in the world's
 * rendering state. The host is created first because the scene objects made after it join its
 * world.
 */
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Rendering;

namespace Domino.Engine.Tests.Rendering;

public class WorldTextTests
{
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("one", new[] { "one" })]
    [InlineData("a\r\n  b\nc\r\n", new[] { "a", "  b", "c", "" })]
    public void Lines_break_at_line_feeds_and_keep_their_leading_spaces(string text, string[] lines)
    {
        var host = new HeadlessHost();
        var label = new SceneObject("Label").AddComponent<WorldText>();
        label.text = text;
        // The carriage return goes with its line feed, and a closing line break leaves one last
        // empty line.
        Assert.Equal(lines, label.lines);
        Assert.Same(label, Assert.Single(host.World.Rendering.texts));
    }

    [Fact]
    public void Only_enabled_texts_on_active_objects_are_drawn()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("Label");
        var label = obj.AddComponent<WorldText>();
        obj.SetActive(false);
        Assert.Empty(host.World.Rendering.texts);
        obj.SetActive(true);
        // The object is active again here, so only the component's own switch can keep the list
        // empty.
        label.enabled = false;
        Assert.Empty(host.World.Rendering.texts);
        label.enabled = true;
        Assert.Single(host.World.Rendering.texts);
    }
}
