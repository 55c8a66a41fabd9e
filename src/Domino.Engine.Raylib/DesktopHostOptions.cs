using Domino.Engine.Hosting;
using Domino.Engine.Rendering;

namespace Domino.Engine.Raylib;

/// <summary>How a <see cref="DesktopHost"/> opens its window and when it stops on its own.</summary>
public sealed record DesktopHostOptions
{
    public string Title { get; init; } = "Domino";

    /// <summary>Wanted window size in pixels; shrunk to the same shape when the monitor is smaller.</summary>
    public int Width { get; init; } = 720;
    public int Height { get; init; } = 1280;

    /// <summary>Frames to run before closing; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG written from the last frame; needs <see cref="Frames"/>.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>How the scene's edges are smoothed.</summary>
    public AntiAliasing AntiAliasing { get; init; } = AntiAliasing.Fxaa;

    /// <summary>With <see cref="AntiAliasing.Fxaa"/>, the share of the window's width and height the scene is drawn at, then scaled up; the UI is drawn at full size.</summary>
    public float RenderScale { get; init; } = 1f;

    /// <summary>Texels along each side of the key light's shadow map; 0 draws no shadows.</summary>
    public int ShadowMapSize { get; init; } = 1024;

    /// <summary>Gets one line of frame timings per frame; null writes none. The caller opens and closes it.</summary>
    public PerfLog? PerfLog { get; init; }

    /// <summary>Characters the UI font loads beyond printable ASCII, Latin-1 and a few arrows and dots.</summary>
    public string ExtraCharacters { get; init; } = "";

    /// <summary>Shown the moment the window opens, before the renderer and the game are ready; null shows nothing until the first frame.</summary>
    /// <remarks>The first scene's background, so the window never shows the desktop's garbage while the rest loads.</remarks>
    public Color? FirstFrameColor { get; init; }

    /// <summary>A display check begun before the host was made (<see cref="DisplayCheck.Begin"/>); null checks when the host runs.</summary>
    /// <remarks>The host disposes the check when its window has closed; disposing it again does nothing.</remarks>
    public Task<DisplayCheck>? Display { get; init; }

    /// <summary>Where the host reports why it could not run.</summary>
    public TextWriter Errors { get; init; } = Console.Error;
}
