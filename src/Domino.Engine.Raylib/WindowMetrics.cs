namespace Domino.Engine.Raylib;

/// <summary>Window size and pixel density from what the monitor reports.</summary>
internal static class WindowMetrics
{
    public const float FallbackDpi = 96f;

    /// <summary>Share of the monitor's height a window may take when it must shrink, leaving room for panels and title bar.</summary>
    private const float ShrunkHeightShare = 0.9f;

    /// <summary>The wanted size if the monitor holds it, else the largest size of the same shape that does.</summary>
    public static (int width, int height) Fit(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (width, height);
        if (width <= monitorWidth && height <= monitorHeight) return (width, height);
        float scale = Math.Min(monitorWidth / (float)width, monitorHeight * ShrunkHeightShare / height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    /// <summary>Dots per inch from the monitor's width in pixels and millimetres; the fallback when either is unknown or absurd.</summary>
    public static float Dpi(int pixelWidth, int physicalWidthMm)
    {
        if (pixelWidth <= 0 || physicalWidthMm <= 0) return FallbackDpi;
        float dpi = pixelWidth / (physicalWidthMm / 25.4f);
        // Some drivers report a placeholder size (a few mm, or metres for projectors).
        return dpi is >= 50f and <= 1000f ? dpi : FallbackDpi;
    }
}
