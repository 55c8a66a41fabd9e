using System.Runtime.InteropServices;

namespace Domino.Engine.Raylib;

/// <summary>The few libX11 calls the host makes on its own connection: the display check and the pointer-button reader.</summary>
internal static unsafe partial class Xlib
{
    private const string Library = "libX11.so.6";

    public const int GenericEvent = 35;

    /// <summary>An XEvent is a union of 24 longs; the cookie of a generic event overlays its start.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    public struct Event
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public IntPtr display;
        public int extension;
        public int evtype;
        public uint cookie;
        public IntPtr data;
    }

    [LibraryImport(Library)]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(Library)]
    public static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XSync(IntPtr display, int discard);

    [LibraryImport(Library)]
    public static partial int XFree(IntPtr data);

    /// <summary>Installs a handler for protocol errors and returns the previous one; the default handler ends the process.</summary>
    [LibraryImport(Library)]
    public static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport(Library)]
    public static partial IntPtr XSetErrorHandler(IntPtr handler);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    public static partial int XPending(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XNextEvent(IntPtr display, out Event e);

    [LibraryImport(Library)]
    public static partial int XGetEventData(IntPtr display, ref Event cookie);

    [LibraryImport(Library)]
    public static partial void XFreeEventData(IntPtr display, ref Event cookie);

    [LibraryImport(Library)]
    public static partial int XQueryPointer(IntPtr display, nuint window, out nuint root, out nuint child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);
}
