using System.Diagnostics;

namespace Domino.Engine.Tests.Storage;

/// <summary>Paths that must never be read as files: a pipe, a device, a link to a device, a folder, a file past a size cap.</summary>
public static class SpecialFiles
{
    public const string Pipe = "a pipe";
    public const string Device = "the zero device";
    public const string LinkToDevice = "a link to the zero device";
    public const string Folder = "a folder";
    public const string Oversized = "a file past the cap";

    /// <summary>Makes <paramref name="kind"/> at <paramref name="path"/>; an oversized file is <paramref name="cap"/> plus one bytes.</summary>
    /// <returns>The path to read: the device itself for <see cref="Device"/>, else <paramref name="path"/>.</returns>
    public static string Make(string kind, string path, int cap)
    {
        switch (kind)
        {
            case Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                Assert.True(File.Exists(path), "mkfifo made no pipe");
                return path;
            case Device:
                return "/dev/zero";
            case LinkToDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                return path;
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                return path;
            case Oversized:
                File.WriteAllBytes(path, new byte[cap + 1]);
                return path;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>What the path is now, to show it was left as it was.</summary>
    public static string Describe(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return $"link to {info.LinkTarget}";
        if (Directory.Exists(path)) return $"folder of {Directory.GetFileSystemEntries(path).Length}";
        return info.Exists ? $"entry of {info.Length} bytes" : "nothing";
    }
}
