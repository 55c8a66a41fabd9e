using System.Runtime.InteropServices;

namespace Domino.Engine.Raylib;

/// <summary>Makes and drops the kind of GL context the window will ask for, so a display without one is refused before raylib crashes on it.</summary>
internal static unsafe partial class GlxProbe
{
    private const string Library = "libGL.so.1";

    private const int GlxRgbaType = 0x8014;
    private const int ContextMajorVersion = 0x2091, ContextMinorVersion = 0x2092;
    private const int ContextProfileMask = 0x9126, ContextCoreProfile = 0x1;

    // Window-drawable, double-buffered RGBA with a depth buffer: what the window library chooses from.
    private static readonly int[] FramebufferAttributes =
    [
        0x8010, 0x1, // drawable type: window
        0x8011, 0x1, // render type: RGBA
        5, 1, // double buffer
        8, 8, 9, 8, 10, 8, // red, green, blue bits
        12, 24, // depth bits
        0,
    ];

    /// <summary>Why no GL 3.3 core context can be made on the display, or null when one can.</summary>
    public static string? FindProblem(IntPtr display)
    {
        try
        {
            if (glXQueryExtension(display, out _, out _) == 0) return "no OpenGL: the display has no GLX extension";
            if (glXQueryVersion(display, out int major, out int minor) == 0 || major * 10 + minor < 13)
                return "no OpenGL: the display's GLX is older than 1.3";
            return TryContext(display) ? null : "no OpenGL: the display offers no OpenGL 3.3 context (install libgl1-mesa-dri)";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"no OpenGL: {Library} cannot be loaded (install libgl1 and libglx-mesa0)";
        }
    }

    private static bool TryContext(IntPtr display)
    {
        IntPtr configs;
        int count;
        fixed (int* attributes = FramebufferAttributes)
            configs = glXChooseFBConfig(display, Xlib.XDefaultScreen(display), attributes, out count);
        if (configs == IntPtr.Zero) return false;
        bool made = false;
        try
        {
            // A context the display cannot make is refused with a protocol error.
            bool refused = !XErrorTrap.Run(display, () =>
            {
                var context = count > 0 ? CreateCoreContext(display, *(IntPtr*)configs) : IntPtr.Zero;
                if (context == IntPtr.Zero) return;
                made = true;
                glXDestroyContext(display, context);
            });
            return made && !refused;
        }
        finally
        {
            Xlib.XFree(configs);
        }
    }

    private static IntPtr CreateCoreContext(IntPtr display, IntPtr config)
    {
        var create = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)ProcAddress("glXCreateContextAttribsARB\0"u8);
        if (create == null) return glXCreateNewContext(display, config, GlxRgbaType, IntPtr.Zero, 1);
        int* attributes = stackalloc int[] { ContextMajorVersion, 3, ContextMinorVersion, 3, ContextProfileMask, ContextCoreProfile, 0 };
        return create(display, config, IntPtr.Zero, 1, attributes);
    }

    private static IntPtr ProcAddress(ReadOnlySpan<byte> nullTerminatedName)
    {
        fixed (byte* bytes = nullTerminatedName) return glXGetProcAddressARB(bytes);
    }

    [LibraryImport(Library)]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport(Library)]
    private static partial int glXQueryVersion(IntPtr display, out int major, out int minor);

    [LibraryImport(Library)]
    private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);

    [LibraryImport(Library)]
    private static partial IntPtr glXCreateNewContext(IntPtr display, IntPtr config, int renderType, IntPtr share, int direct);

    [LibraryImport(Library)]
    private static partial void glXDestroyContext(IntPtr display, IntPtr context);

    [LibraryImport(Library)]
    private static partial IntPtr glXGetProcAddressARB(byte* name);
}
