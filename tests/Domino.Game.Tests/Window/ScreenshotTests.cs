using System.Diagnostics;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;

namespace Domino.Game.Tests.Window;

/// <summary>The game's executable, run as players run it, in a window on the current display.</summary>
public sealed class ScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("domino-window-").FullName;

    [DisplayFact]
    public void Screenshot_flag_writes_a_png_of_the_lit_scene_and_exits_zero()
    {
        var png = Path.Combine(_folder, "shots", "scene.png");

        var (exitCode, errors) = RunApp("--screenshot", png, "--frames", "10", "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        using var image = Image.Load<Rgb24>(png);
        var (colours, dominantShare) = ColourSpread(image);
        Assert.True(colours >= 8 && dominantShare < 0.8, $"{colours} colours, the commonest on {dominantShare:P0} of the pixels: nearly one flat colour");
    }

    [Fact]
    public void Without_a_display_the_window_mode_says_so_and_exits_two()
    {
        var (exitCode, errors) = RunApp(["DISPLAY", "WAYLAND_DISPLAY"], "--frames", "1", "--data-dir", Path.Combine(_folder, "data"));

        Assert.Equal(2, exitCode);
        Assert.Equal("no display: set DISPLAY or run under xvfb-run", errors.Trim());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (int exitCode, string errors) RunApp(params string[] args) => RunApp([], args);

    private static (int exitCode, string errors) RunApp(string[] unsetVariables, params string[] args)
    {
        // The app is referenced by this test project, so its build sits beside the test assembly.
        var app = Path.Combine(AppContext.BaseDirectory, "Domino.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(app);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var name in unsetVariables) start.Environment.Remove(name);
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

    private static (int colours, double dominantShare) ColourSpread(Image<Rgb24> image)
    {
        var counts = new Dictionary<Rgb24, int>();
        image.ProcessPixelRows(rows =>
        {
            for (int y = 0; y < rows.Height; y++)
                foreach (var pixel in rows.GetRowSpan(y)) counts[pixel] = counts.GetValueOrDefault(pixel) + 1;
        });
        return (counts.Count, counts.Values.Max() / (double)(image.Width * image.Height));
    }
}
