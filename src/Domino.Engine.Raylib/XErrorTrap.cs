using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Domino.Engine.Raylib;

/// <summary>Runs X calls that the server may refuse, counting its errors instead of letting libX11's default handler end the process.</summary>
internal static unsafe class XErrorTrap
{
    [ThreadStatic] private static int _errors;

    /// <summary>True when the server refused none of the calls; it has answered them all on return.</summary>
    public static bool Run(IntPtr display, Action calls)
    {
        _errors = 0;
        var previous = Xlib.XSetErrorHandler(&Count);
        try
        {
            calls();
            Xlib.XSync(display, 0);
            return _errors == 0;
        }
        finally
        {
            Xlib.XSetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Count(IntPtr display, IntPtr error)
    {
        _errors++;
        return 0;
    }
}
