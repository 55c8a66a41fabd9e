using System.Diagnostics;

namespace Domino.Game.Tests.Window;

/// <summary>A virtual X server of one test's own, on a display number it picks itself, stopped on dispose.</summary>
internal sealed class PrivateXServer : IDisposable
{
    private readonly Process _server;

    /// <param name="options">Extra server options, such as "-extension GLX" to leave GL out.</param>
    public PrivateXServer(params string[] options)
    {
        // The server writes its display number to the given descriptor once it accepts clients.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var option in (string[])["-displayfd", "1", "-screen", "0", "720x1280x24", "-nolisten", "tcp", "-noreset", .. options])
            start.ArgumentList.Add(option);
        _server = Process.Start(start)!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(number.Result, out int display))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start");
        }
        Display = $":{display}";
    }

    /// <summary>The value of DISPLAY that names this server.</summary>
    public string Display { get; }

    public static bool installed =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, "Xvfb")));

    /// <summary>A DISPLAY value that no server on this machine answers to.</summary>
    public static string Unused()
    {
        int number = 5000;
        while (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) number++;
        return $":{number}";
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
