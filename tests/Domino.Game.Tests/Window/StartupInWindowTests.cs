/*
 * Runs the game as a separate process for a limited number of frames and checks, from the order of
 * the startup lines in its error output, that window, splash and title came in turn.
 */
namespace Domino.Game.Tests.Window;

/// <summary>Launching the game as a player does: the window, the splash, then the title.</summary>
public sealed class StartupInWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("domino-startup-").FullName;

    [DisplayFact]
    public void The_window_shows_the_splash_colour_before_the_splash_scene_and_the_title_follows()
    {
        var (exitCode, errors) = AppProcess.Run(new Dictionary<string, string?>(), "--frames", "160", "--log", "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        int window = errors.IndexOf("startup: window at", StringComparison.Ordinal);
        int splash = errors.IndexOf("startup: splash at", StringComparison.Ordinal);
        int title = errors.IndexOf("startup: title at", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing line, so window >= 0 plus the two strict comparisons also
        // prove that the splash and title lines exist.
        Assert.True(window >= 0 && splash > window && title > splash, errors);
        Assert.DoesNotContain("[Error]", errors);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
