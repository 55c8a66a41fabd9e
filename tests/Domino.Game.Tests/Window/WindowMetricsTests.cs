using Domino.Engine.Raylib;

namespace Domino.Game.Tests.Window;

public sealed class WindowMetricsTests
{
    [Theory]
    [InlineData(1920, 1080, 720, 1280, 546, 972)]  // a landscape monitor shorter than the window: shrink, keep portrait
    [InlineData(2560, 1440, 720, 1280, 720, 1280)] // room to spare
    [InlineData(720, 1280, 720, 1280, 720, 1280)]  // exactly the window, as under the CI's virtual screen
    [InlineData(600, 2000, 720, 1280, 600, 1066)]  // narrower than the window
    [InlineData(0, 0, 720, 1280, 720, 1280)]       // monitor unknown
    public void Window_fits_the_monitor_keeping_its_shape(int monitorW, int monitorH, int wantW, int wantH, int w, int h)
    {
        Assert.Equal((w, h), WindowMetrics.Fit(wantW, wantH, monitorW, monitorH));
    }

    [Theory]
    [InlineData(1920, 508, 96f)]     // 20-inch-wide panel at 96 DPI
    [InlineData(3840, 344, 283.5f)]  // a dense laptop panel
    [InlineData(1920, 0, 96f)]       // size unknown
    [InlineData(1920, 5, 96f)]       // a placeholder size would claim 9754 DPI
    [InlineData(0, 508, 96f)]
    public void Dpi_comes_from_the_monitors_width_or_falls_back(int pixels, int millimetres, float dpi)
    {
        Assert.Equal(dpi, WindowMetrics.Dpi(pixels, millimetres), 0.5f);
    }
}
