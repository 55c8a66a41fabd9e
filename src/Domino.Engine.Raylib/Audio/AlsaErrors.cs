using System.Runtime.InteropServices;

namespace Domino.Engine.Raylib.Audio;

/// <summary>Keeps the Linux sound library from printing its own errors while the audio device is probed.</summary>
/// <remarks>
/// Without a sound card (a server, CI under Xvfb) that library prints a screenful of configuration
/// errors before raylib reports that no device is there; the host says so in one line instead.
/// </remarks>
internal static unsafe class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The library's handler also takes variable arguments after these; ignoring them all is safe.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
