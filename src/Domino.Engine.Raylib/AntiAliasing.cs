namespace Domino.Engine.Raylib;

/// <summary>How the window smooths the scene's edges; the UI is always drawn sharp at full size.</summary>
public enum AntiAliasing
{
    None,

    /// <summary>Four samples a pixel, asked of the window system when it opens.</summary>
    Msaa4x,

    /// <summary>One filtering pass over the finished scene.</summary>
    Fxaa,
}
