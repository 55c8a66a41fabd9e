using System.Text;

namespace Domino.Engine.Storage;

/// <summary>Replaces a file's content all at once: the file holds either its old bytes or the new ones, never a part.</summary>
/// <remarks>
/// The bytes go to a temporary file beside the target, are flushed to disk, and the temporary file is
/// renamed over the target. A failure leaves the target as it was and removes the temporary file.
/// The folder is created when missing. A symbolic link at the target is replaced by a plain file.
/// </remarks>
public static class AtomicFile
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string target = Path.GetFullPath(path);
        string name = Path.GetFileName(target);
        if (name.Length == 0) throw new ArgumentException($"'{path}' names a folder, not a file", nameof(path));
        string folder = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, $".{name}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Does <see cref="WriteAllBytes"/> on the thread pool; the task faults with the write's exception.</summary>
    public static Task WriteAllBytesAsync(string path, byte[] bytes) => Task.Run(() => WriteAllBytes(path, bytes));

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (IOException)
        {
            // The original failure matters more than a stray temporary file.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
