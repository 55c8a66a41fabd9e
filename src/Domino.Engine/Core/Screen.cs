namespace Domino.Engine.Core;

/// <summary>The drawing surface of a world in pixels, set by its host.</summary>
public sealed class Screen
{
    public int width { get; set; } = 720;
    public int height { get; set; } = 1280;

    /// <summary>Dots per inch of the display; 96 when the host cannot tell.</summary>
    public float dpi { get; set; } = 96f;

    public bool fullScreen { get; set; }

    /// <summary>The window's title; the host shows it when it changes.</summary>
    public string title { get; set; } = "Domino";

    public float aspect => height == 0 ? 1f : (float)width / height;
}
