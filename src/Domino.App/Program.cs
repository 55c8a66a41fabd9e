using Domino.Engine.Core;
using Domino.Engine.Raylib;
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
        switch (parsed.Request)
        {
            case CommandLineRequest.Help:
                parser.WriteUsage(output);
                return ExitCodes.Ok;
            case CommandLineRequest.Version:
                parser.WriteVersion(output);
                return ExitCodes.Ok;
        }
        if (parsed.Options is not { } options)
        {
            foreach (var error in parsed.Errors) errors.WriteLine(error);
            errors.WriteLine(CommandLineParser.HelpPointer);
            return ExitCodes.Usage;
        }
        ObservableSystem.RegisterUnhandledExceptionHandler(e => Log.Error($"unhandled in a subscription: {e}"));
        bool logWasEnabled = Log.Enabled;
        var previousSink = Log.Sink;
        // Warnings and errors always reach this run's error stream; information lines only with --log.
        Log.Enabled = options.Log;
        Log.Sink = Log.WritingTo(errors);
        try
        {
            return RunMode(options, output, errors);
        }
        finally
        {
            Log.Enabled = logWasEnabled;
            Log.Sink = previousSink;
        }
    }

    private static int RunMode(AppOptions options, TextWriter output, TextWriter errors)
    {
        if (options.VerifyStages) return StageVerificationRunner.Run(options, output);
        if (options.GenerateSeed is int seed) return StageGenerationRunner.Run(seed, options.OutFile, output, errors);
        // The window's display check loads the GL driver, a good part of the wait for the window; it runs while the game is prepared.
        var display = options.Headless ? null : DisplayCheck.Begin();
        try
        {
            if (GameRunSetup.Prepare(options, errors, out int exitCode) is not { } game) return exitCode;
            if (!PerfLogFile.TryOpen(options.PerfLogPath, errors, out var perfLog)) return ExitCodes.CheckFailed;
            using (perfLog)
                return options.Headless ? HeadlessRunner.Run(options, game, perfLog, output, errors) : WindowRunner.Run(options, game, perfLog, errors, display!);
        }
        finally
        {
            display?.GetAwaiter().GetResult().Dispose();
        }
    }
}
