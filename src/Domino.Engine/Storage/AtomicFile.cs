using System.Text;
using System.Text.RegularExpressions;

namespace Domino.Engine.Storage;

/// <summary>Replaces a file's content all at once: the file holds either its old bytes or the new ones, never a part.</summary>
/// <remarks>
/// The bytes go to a temporary file beside the target, are flushed to disk, and the temporary file is
/// renamed over the target. A failure leaves the target as it was and removes the temporary file; a
/// process killed midway leaves one behind, which <see cref="RemoveLeftovers"/> clears at the next start.
/// The folder is created when missing. A symbolic link at the target is replaced by a plain file.
/// </remarks>
public static class AtomicFile
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private static readonly Regex TemporaryName = new(@"^\..+\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant);

    /// <summary>The last write asked for on each path, which the next one for that path waits for.</summary>
    private static readonly Dictionary<string, Task> Queued = new();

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
            // Held without sharing until it is complete, which tells a running write from an abandoned one.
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
    /// <remarks>Writes to one path run one at a time, in the order they were asked for, so the last one asked for is what stays.</remarks>
    public static Task WriteAllBytesAsync(string path, byte[] bytes)
    {
        string target = Path.GetFullPath(path);
        lock (Queued)
        {
            var before = Queued.GetValueOrDefault(target, Task.CompletedTask);
            var write = before.ContinueWith(_ => WriteAllBytes(target, bytes), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            Queued[target] = write;
            write.ContinueWith(_ => Forget(target, write), TaskScheduler.Default);
            return write;
        }
    }

    /// <summary>Removes the temporary files that writes cut short by a killed process left in <paramref name="folder"/>.</summary>
    /// <remarks>A write still running in another process holds its temporary file locked and keeps it.</remarks>
    /// <returns>How many were removed.</returns>
    public static int RemoveLeftovers(string folder)
    {
        int removed = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, ".*.tmp"))
            {
                if (!TemporaryName.IsMatch(Path.GetFileName(file)) || FileKindProbe.Of(file) != FileKind.Regular) continue;
                if (TryDeleteUnlocked(file)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed has nothing this process could remove.
        }
        return removed;
    }

    private static bool TryDeleteUnlocked(string file)
    {
        try
        {
            using (new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Forget(string target, Task write)
    {
        lock (Queued)
        {
            if (Queued.TryGetValue(target, out var last) && last == write) Queued.Remove(target);
        }
    }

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
