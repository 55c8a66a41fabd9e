namespace Domino.Engine.Storage;

/// <summary>What a path names once symbolic links are followed.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Folder,

    /// <summary>A pipe, a device, a socket: nothing the game may open, because opening or reading it can block or never end.</summary>
    Special,
}
