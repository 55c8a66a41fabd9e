using System.ComponentModel;
using System.Diagnostics;
using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Opens web addresses with the platform's own opener, started as a process with the address as its one argument, never through a shell.</summary>
public sealed class SystemBrowser : ILinkOpener
{
    public void open(WebAddress address)
    {
        try
        {
            using var opener = Process.Start(startInfo(address));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The system's browser could not be started: {e.Message}");
        }
    }

    /// <summary>The opener's process: <c>xdg-open</c>, <c>open</c> on macOS, <c>explorer</c> on Windows.</summary>
    internal static ProcessStartInfo startInfo(WebAddress address)
    {
        string opener = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(address.text);
        return info;
    }
}
