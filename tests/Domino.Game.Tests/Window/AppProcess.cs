using System.Diagnostics;

namespace Domino.Game.Tests.Window;

/// <summary>The game's executable, run as players run it, in a process of its own.</summary>
internal static class AppProcess
{
    /// <summary>Runs it with these flags; <paramref name="environment"/> sets variables, or removes those set to null.</summary>
    public static (int exitCode, string errors) Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        // The app is referenced by this test project, so its build sits beside the test assembly.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Domino.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the app did not exit within two minutes");
        }
        return (process.ExitCode, errors.Result);
    }
}
