using Domino.Engine.Core;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Flow;

/// <summary>A temporary stage folder that goes away after the test, and the log lines written meanwhile.</summary>
public sealed class StageFolderFixture : IDisposable
{
    private readonly bool _logWasEnabled = Log.Enabled;
    private readonly Action<LogLevel, string>? _previousSink = Log.Sink;
    private readonly TempFolder _folder = new();

    public StageFolderFixture()
    {
        Log.Enabled = true;
        Log.Sink = (level, message) =>
        {
            lock (Lines) Lines.Add((level, message));
        };
    }

    public string Folder => _folder.Path;
    public List<(LogLevel level, string message)> Lines { get; } = new();

    /// <summary>The hand-written stage text, byte for byte as the editor writes it.</summary>
    public static string FixtureText => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Flow", "Fixtures", "stage_fixture.json"));

    public StageSaver NewStage(string fileName = "stage.json") => new(Folder) { fileName = fileName };

    public void Dispose()
    {
        Log.Sink = _previousSink;
        Log.Enabled = _logWasEnabled;
        _folder.Dispose();
    }
}
