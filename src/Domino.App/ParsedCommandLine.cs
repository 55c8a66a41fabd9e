namespace Domino.App;

/// <summary>The outcome of parsing: what was asked for, the options to run with, or what was wrong.</summary>
/// <param name="Options">null when the flags ask for the usage or the version, or when <paramref name="Errors"/> says what was wrong</param>
internal sealed record ParsedCommandLine(AppOptions? Options, CommandLineRequest Request, IReadOnlyList<string> Errors);
