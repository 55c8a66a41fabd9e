namespace Domino.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. The game may switch its information lines off; warnings and errors always go out. The host decides where lines go.</summary>
/// <remarks>The sink and the switch are per world thread so parallel tests keep their own lines.</remarks>
public static class Log
{
    [ThreadStatic] private static bool _disabled;
    [ThreadStatic] private static Action<LogLevel, string>? _sink;

    /// <summary>When false information lines are dropped; warnings and errors are written all the same.</summary>
    public static bool Enabled
    {
        get => !_disabled;
        set => _disabled = !value;
    }

    /// <summary>Receives every line that is written; standard error when unset.</summary>
    public static Action<LogLevel, string>? Sink
    {
        get => _sink;
        set => _sink = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A sink that writes each line to <paramref name="writer"/>, marked with its level as standard error shows it.</summary>
    public static Action<LogLevel, string> WritingTo(TextWriter writer) => (level, message) => writer.WriteLine(Line(level, message));

    /// <summary>The calling thread's switch and sink, for work that finishes on another thread.</summary>
    public static LogContext Capture() => new(!_disabled, _sink);

    private static void Write(LogLevel level, string message) => Write(!_disabled, _sink, level, message);

    internal static void Write(bool enabled, Action<LogLevel, string>? sink, LogLevel level, string message)
    {
        if (!enabled && level == LogLevel.Info) return;
        if (sink != null) sink(level, message);
        else Console.Error.WriteLine(Line(level, message));
    }

    private static string Line(LogLevel level, string message) => $"[{level}] {message}";
}
