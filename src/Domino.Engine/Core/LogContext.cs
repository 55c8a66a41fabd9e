namespace Domino.Engine.Core;

/// <summary>A thread's log switch and sink, captured so a continuation on a pool thread logs where its caller would.</summary>
public readonly record struct LogContext(bool enabled, Action<LogLevel, string>? sink)
{
    public void Info(string message) => Log.Write(enabled, sink, LogLevel.Info, message);
    public void Warning(string message) => Log.Write(enabled, sink, LogLevel.Warning, message);
    public void Error(string message) => Log.Write(enabled, sink, LogLevel.Error, message);
}
