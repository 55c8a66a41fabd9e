namespace Domino.App;

/// <summary>The outcome of parsing: options to run with, a request for the usage text, or what was wrong.</summary>
internal sealed record ParsedCommandLine(AppOptions? Options, bool HelpRequested, IReadOnlyList<string> Errors);
