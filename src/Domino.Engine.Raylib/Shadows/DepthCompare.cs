using System.Runtime.InteropServices;

namespace Domino.Engine.Raylib.Shadows;

/// <summary>Sets a depth texture to compare on reading, so one filtered read of it gives the lit share of four texels.</summary>
/// <remarks>The window library's texture settings stop short of depth comparison; these are plain OpenGL 1.x calls on the current context.</remarks>
internal static partial class DepthCompare
{
    private const string Library = "libGL.so.1";
    private const uint Texture2D = 0x0DE1;
    private const uint TextureCompareMode = 0x884C, CompareRefToTexture = 0x884E;
    private const uint TextureCompareFunc = 0x884D, LessOrEqual = 0x0203;

    public static void Enable(uint texture)
    {
        glBindTexture(Texture2D, texture);
        glTexParameteri(Texture2D, TextureCompareMode, (int)CompareRefToTexture);
        glTexParameteri(Texture2D, TextureCompareFunc, (int)LessOrEqual);
        glBindTexture(Texture2D, 0);
    }

    [LibraryImport(Library)]
    private static partial void glBindTexture(uint target, uint texture);

    [LibraryImport(Library)]
    private static partial void glTexParameteri(uint target, uint name, int value);
}
