using Domino.Engine.Core;
using R3;

namespace Domino.App;

internal static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Parses the flags and runs the chosen mode; the exit code is 0 on success, 1 on a failed check, 2 on bad usage or no display.</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var parser = new CommandLineParser();
        var parsed = parser.Parse(args);
        if (parsed.HelpRequested)
        {
            parser.WriteUsage(output);
            return ExitCodes.Ok;
        }
        if (parsed.Options is not { } options)
        {
            foreach (var error in parsed.Errors) errors.WriteLine(error);
            parser.WriteUsage(errors);
            return ExitCodes.Usage;
        }
        ObservableSystem.RegisterUnhandledExceptionHandler(e => Log.Error($"unhandled in a subscription: {e}"));
        if (options.VerifyStages) return StageVerificationRunner.Run(options, output);
        return options.Headless ? HeadlessRunner.Run(options, output, errors) : WindowRunner.Run(options, errors);
    }
}
