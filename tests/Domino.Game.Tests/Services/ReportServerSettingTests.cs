/*
 * Registers the services on a bare GameWorld, with no game running, and reads the report server
 * that ServiceSetup settled on. Warnings are gathered through the static Log.Sink, so the test has
 * to put it back to null when it ends.
 */
using Domino.App;
using Domino.Engine.Core;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Services;

/// <summary>Where the access report goes: the command line's server, else the data folder's file; anything but an https address turns the report off.</summary>
public class ReportServerSettingTests
{
    /// <summary>
    /// Columns are the file's text, the flag, the address used and whether a warning is logged. No
    /// file and no flag is a quiet "off"; a file that gives no https address is "off" with a
    /// warning. In the third row both are given and the flag wins.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, false)]
    [InlineData("""{"server": "https://reports.example.org"}""", null, "https://reports.example.org/", false)]
    [InlineData("""{"server": "https://reports.example.org"}""", "https://other.example.org", "https://other.example.org/", false)]
    [InlineData(null, "https://other.example.org:8443", "https://other.example.org:8443/", false)]
    [InlineData("""{"server": "http://reports.example.org"}""", null, null, true)]
    [InlineData("""{"server": "file://reports.example.org/access"}""", null, null, true)]
    [InlineData("""{"address": "https://reports.example.org"}""", null, null, true)]
    [InlineData("https://reports.example.org", null, null, true)]
    public void The_server_comes_from_the_flag_else_the_file_and_must_be_https(string? file, string? flag, string? used, bool warned)
    {
        using var folder = new TempFolder();
        if (file != null) File.WriteAllText(Path.Combine(folder.Path, ReportServer.FileName), file);
        var warnings = new List<string>();
        Log.Sink = (level, line) => { if (level == LogLevel.Warning) warnings.Add(line); };
        var world = new GameWorld();
        try
        {
            ServiceSetup.Register(world, new GameOptions { DataDir = folder.Path }, flag == null ? null : new Uri(flag), TextWriter.Null);
            var server = world.Services.Find<ServiceSettings>()!.reportServer;
            // AbsoluteUri ends a bare host with a slash, which is why the expected addresses have
            // one and why "client/access" can simply be appended.
            Assert.Equal(used, server?.AbsoluteUri);
            if (server != null) Assert.Equal(used + "client/access", ReportServer.AccessAddress(server).AbsoluteUri);
            Assert.Equal(warned, warnings.Count == 1);
        }
        finally
        {
            world.Services.DisposeAll();
            Log.Sink = null;
        }
    }
}
