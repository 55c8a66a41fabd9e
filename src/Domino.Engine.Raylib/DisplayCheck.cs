namespace Domino.Engine.Raylib;

/// <summary>An X connection that has found a display with a usable OpenGL, held while a window lives on that display.</summary>
/// <remarks>
/// raylib's window call crashes the process without a display or without GL, so both are checked first.
/// The connection stays open until it is disposed: a virtual X server resets when its last client
/// leaves, and a window opened while it resets crashes too. Keep it until the window is closed.
/// </remarks>
public sealed class DisplayCheck : IDisposable
{
    public const string NoDisplayMessage = "no display: set DISPLAY or run under xvfb-run";

    private DisplayCheck(IntPtr display, string? problem)
    {
        Display = display;
        Problem = problem;
    }

    /// <summary>Why no window can open, in one line; null when the display and its GL are usable.</summary>
    public string? Problem { get; }

    /// <summary>The open connection; zero when none could be made.</summary>
    internal IntPtr Display { get; private set; }

    /// <summary>Connects to the server named by DISPLAY and tries a GL context of the kind the window asks for.</summary>
    public static DisplayCheck Open()
    {
        // The bundled window library speaks X11 only, so a Wayland session needs its X server too.
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return new DisplayCheck(IntPtr.Zero, NoDisplayMessage);
        IntPtr display;
        try
        {
            display = Xlib.XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayCheck(IntPtr.Zero, "no display: libX11.so.6 cannot be loaded");
        }
        if (display == IntPtr.Zero) return new DisplayCheck(IntPtr.Zero, $"no display: no X server answers at DISPLAY={name}");
        return new DisplayCheck(display, GlxProbe.FindProblem(display));
    }

    /// <summary>Starts <see cref="Open"/> on a worker thread: the probe loads the GL driver, which can be done while the game is prepared.</summary>
    /// <remarks>The probe makes no context current, so the window may open on another thread; whoever ends up with the check disposes it.</remarks>
    public static Task<DisplayCheck> Begin() => Task.Run(Open);

    /// <summary>True when a window could open now; the connection is closed again, so a window that follows makes its own check.</summary>
    public static bool IsAvailable()
    {
        using var check = Open();
        return check.Problem == null;
    }

    public void Dispose()
    {
        if (Display == IntPtr.Zero) return;
        Xlib.XCloseDisplay(Display);
        Display = IntPtr.Zero;
    }
}
