using System.Runtime.InteropServices;

namespace Domino.Engine.Raylib;

/// <summary>Tells whether an X server can be reached, before raylib tries: its window call crashes the process without one.</summary>
public static partial class DisplayCheck
{
    public const string NoDisplayMessage = "no display: set DISPLAY or run under xvfb-run";

    private const string X11 = "libX11.so.6";

    /// <summary>True when DISPLAY names an X server that accepts a connection.</summary>
    public static bool IsAvailable()
    {
        // The bundled window library speaks X11 only, so a Wayland session needs its X server too.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
