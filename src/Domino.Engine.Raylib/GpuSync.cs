using System.Runtime.InteropServices;

namespace Domino.Engine.Raylib;

/// <summary>Waits for the GL to carry out every command given so far on the current context.</summary>
/// <remarks>The window library flushes only when it presents; a picture drawn and not shown would otherwise be rendered during the next frame.</remarks>
internal static partial class GpuSync
{
    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();

    public static void Finish() => glFinish();
}
