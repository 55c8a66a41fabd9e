using System.Runtime.InteropServices;

namespace Domino.Engine.Storage;

/// <summary>Tells a plain file from a folder, a pipe or a device without opening it: opening a pipe blocks until a writer comes.</summary>
/// <remarks>
/// .NET does not expose the file type, so on Linux this asks the kernel through <c>statx</c>, whose record has
/// one layout on every architecture. Elsewhere only folders are told apart.
/// </remarks>
internal static class FileKindProbe
{
    private const int CurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int RecordSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;

    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux()) return Portable(path);
        var record = new byte[RecordSize];
        if (statx(CurrentFolder, path, 0, WantType, record) != 0) return Portable(path);
        return (BitConverter.ToUInt16(record, ModeOffset) & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            FolderType => FileKind.Folder,
            _ => FileKind.Special,
        };
    }

    // Also the answer when statx fails: a missing path, a dangling link, a name the kernel refuses.
    private static FileKind Portable(string path) =>
        Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, byte[] record);
}
