/*
 * Gives a storage test its own temp folder and collects engine log lines in a list; the log switch
 * and sink are static, so the old values are saved first and Dispose puts them back before
 * deleting the folder.
 */
using Domino.Engine.Core;

namespace Domino.Engine.Tests.Storage;

/// <summary>A temporary folder that goes away after the test, and the log lines written meanwhile.</summary>
public sealed class StorageFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these two capture the settings it
    /// then replaces.
    /// </summary>
    private readonly bool _logWasEnabled = Log.Enabled;
    private readonly Action<LogLevel, string>? _previousSink = Log.Sink;

    public StorageFixture()
    {
        Folder = Directory.CreateTempSubdirectory("domino-storage-").FullName;
        Log.Enabled = true;
        Log.Sink = (level, message) => Lines.Add((level, message));
    }

    public string Folder { get; }
    public List<(LogLevel level, string message)> Lines { get; } = new();

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        Log.Sink = _previousSink;
        Log.Enabled = _logWasEnabled;
        Directory.Delete(Folder, recursive: true);
    }
}
