namespace Domino.App;

/// <summary>What the flags ask the executable to do.</summary>
internal enum CommandLineRequest
{
    Run,
    Help,
    Version,
}
