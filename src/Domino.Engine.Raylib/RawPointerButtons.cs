using System.Numerics;
using System.Runtime.InteropServices;

namespace Domino.Engine.Raylib;

/// <summary>Mouse button presses and releases one by one, as the X server saw them; raylib shows only the button state at each poll.</summary>
/// <remarks>
/// XInput 2.1 raw events on the root window: every client that asks gets them, during the window's own
/// pointer grab too, so nothing is taken from raylib. They carry no position and come for clicks on
/// any window, so the caller asks where the pointer is and whether it is over the game.
/// </remarks>
internal sealed unsafe partial class RawPointerButtons
{
    private const string Library = "libXi.so.6";
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15, RawButtonRelease = 16;

    private readonly IntPtr _display;
    private readonly int _opcode;

    private RawPointerButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Starts listening on an open connection; null when the server or this machine has no XInput 2.1.</summary>
    public static RawPointerButtons? Open(IntPtr display)
    {
        if (display == IntPtr.Zero) return null;
        try
        {
            if (Xlib.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0) return null;
            int major = 2, minor = 2;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major * 10 + minor < 21) return null;
            var bits = new byte[4];
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            bool selected = XErrorTrap.Run(display, () =>
            {
                fixed (byte* maskBits = bits)
                {
                    var mask = new EventMask { deviceId = AllMasterDevices, length = bits.Length, bits = maskBits };
                    XISelectEvents(display, Xlib.XDefaultRootWindow(display), &mask, 1);
                }
            });
            return selected ? new RawPointerButtons(display, opcode) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Adds the buttons that went down or up since the last call, oldest first: 1 left, 2 middle, 3 right, 4 to 7 the wheel.</summary>
    public void Drain(List<(int button, bool down)> into)
    {
        while (Xlib.XPending(_display) > 0)
        {
            Xlib.XNextEvent(_display, out var e);
            if (e.type != Xlib.GenericEvent || e.extension != _opcode || Xlib.XGetEventData(_display, ref e) == 0) continue;
            if (e.evtype is RawButtonPress or RawButtonRelease) into.Add((((RawEvent*)e.data)->detail, e.evtype == RawButtonPress));
            Xlib.XFreeEventData(_display, ref e);
        }
    }

    /// <summary>Where the pointer is now, in pixels from the top left of the screen.</summary>
    public Vector2 PointerOnScreen()
    {
        Xlib.XQueryPointer(_display, Xlib.XDefaultRootWindow(_display), out _, out _, out int x, out int y, out _, out _, out _);
        return new Vector2(x, y);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int deviceId;
        public int length;
        public byte* bits;
    }

    /// <summary>The part of an XIRawEvent read here: the button, after the generic header, time and device ids.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct RawEvent
    {
        [FieldOffset(56)] public int detail;
    }

    [LibraryImport(Library)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Library)]
    private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
