/*
 * Checks which lines Log lets through to its sink and how a writer's sink formats them. The switch
 * and the sink are static, so the test puts both back in a finally block.
 */
using Domino.Engine.Core;

namespace Domino.Engine.Tests.Core;

public class LogTests
{
    [Fact]
    public void The_switch_silences_information_lines_only_warnings_and_errors_always_go_out()
    {
        var lines = new List<string>();
        Log.Sink = (level, line) => lines.Add($"{level} {line}");
        try
        {
            Log.Enabled = false;
            Log.Info("hidden");
            Log.Warning("refused stage");
            Log.Capture().Error("failed save");
            Log.Enabled = true;
            Log.Info("shown");
        }
        finally
        {
            Log.Enabled = true;
            Log.Sink = null;
        }
        // Only the information line written while the switch was off is missing.
        Assert.Equal(new[] { "Warning refused stage", "Error failed save", "Info shown" }, lines);

        var writer = new StringWriter();
        // WritingTo returns a sink, called here directly without being installed.
        Log.WritingTo(writer)(LogLevel.Warning, "to a writer");
        Assert.Equal("[Warning] to a writer" + Environment.NewLine, writer.ToString());
    }
}
