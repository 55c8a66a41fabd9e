/*
 * Starts the game's executable with the screenshot flag and judges the picture it leaves behind. A
 * drawn scene has many colours with none dominating, so the test counts how often each colour
 * occurs.
 */
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;

namespace Domino.Game.Tests.Window;

/// <summary>The game's executable in a window on the current display.</summary>
public sealed class ScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("domino-window-").FullName;

    [DisplayFact]
    public void Screenshot_flag_writes_a_png_of_the_lit_scene_and_exits_zero()
    {
        // The test does not create the "shots" folder, so the executable has to make it before
        // writing.
        var png = Path.Combine(_folder, "shots", "scene.png");

        var (exitCode, errors) = AppProcess.Run(new Dictionary<string, string?>(), "--screenshot", png, "--frames", "10", "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        using var image = Image.Load<Rgb24>(png);
        var (colours, dominantShare) = ColourSpread(image);
        // Both limits are needed: a flat picture with a few stray pixels could reach 8 colours,
        // but one colour would still cover 80% or more.
        Assert.True(colours >= 8 && dominantShare < 0.8, $"{colours} colours, the commonest on {dominantShare:P0} of the pixels: nearly one flat colour");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (int colours, double dominantShare) ColourSpread(Image<Rgb24> image)
    {
        var counts = new Dictionary<Rgb24, int>();
        image.ProcessPixelRows(rows =>
        {
            for (int y = 0; y < rows.Height; y++)
                foreach (var pixel in rows.GetRowSpan(y)) counts[pixel] = counts.GetValueOrDefault(pixel) + 1;
        });
        // The cast to double keeps the share from being cut to 0 by integer division.
        return (counts.Count, counts.Values.Max() / (double)(image.Width * image.Height));
    }
}
