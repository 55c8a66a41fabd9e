using System.Text;

namespace Domino.Engine.Storage;

/// <summary>Reads a whole file only when it is a plain file of bounded size.</summary>
/// <remarks>
/// A pipe would block the read until a writer comes, and a device such as <c>/dev/zero</c> never ends; a
/// file that grew past what the game could ever have written would fill the memory. All of these are
/// refused with an <see cref="IOException"/> whose message says why, before anything is allocated for them.
/// Symbolic links are followed, so a link to a plain file reads like the file.
/// </remarks>
public static class BoundedFile
{
    /// <summary>The file's bytes.</summary>
    /// <exception cref="IOException">the path names no plain file, or the read failed</exception>
    /// <exception cref="FileTooLargeException">the file is larger than <paramref name="maxBytes"/></exception>
    /// <exception cref="UnauthorizedAccessException">the file may not be read</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        switch (FileKindProbe.Of(path))
        {
            case FileKind.Missing: throw new FileNotFoundException($"'{path}' does not exist", path);
            case FileKind.Folder: throw new IOException($"'{path}' is a folder, not a file");
            case FileKind.Special: throw new IOException($"'{path}' is not a plain file (a pipe, a device or a socket)");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        // Read one byte past the cap: a length the file reports is not trusted (files under /proc report 0).
        var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.Length, 4096) + 1)];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes) break;
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }
            int read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0)
            {
                Array.Resize(ref buffer, total);
                return buffer;
            }
            total += read;
        }
        throw new FileTooLargeException(path, maxBytes);
    }

    /// <summary>The file's text, decoded as UTF-8 unless a byte order mark says otherwise.</summary>
    /// <exception cref="IOException">as <see cref="ReadAllBytes"/></exception>
    /// <exception cref="UnauthorizedAccessException">the file may not be read</exception>
    public static string ReadAllText(string path, int maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
