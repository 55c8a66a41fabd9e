/*
 * Each case lays out a data folder in some damaged, unusable or healthy state, runs the game
 * headless on it for three frames, and checks the exit code, the error lines and the stored bytes.
 * Prepare makes the files and returns the path to start on. Snapshot runs right after it and again
 * after the game has ended, and AssertNothingStoredIsLost compares the two. The first snapshot
 * must come after Prepare, or there would be nothing stored to compare. The test framework makes a
 * new instance for each case, so no case sees another's files.
 */
using System.Diagnostics;
using Domino.Engine.Storage;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.CommandLine;

/// <summary>The executable started on damaged and unwritable data folders: it plays or ends with one line, and loses nothing stored.</summary>
public sealed class DataFolderStartTests : IDisposable
{
    /// <summary>What an earlier run of this build at stage 8 left: the stage, the stage count, the first start and its day, the advert placements made.</summary>
    private static readonly string StoredProgress = "{\"SirTriesALot\":{\"int\":7},\"NeedForUpdate\":{\"int\":" + StageTexts.All.Length + "},\"FirstTimePlay\":{\"int\":19}," +
        "\"retentionStamp\":{\"string\":\"-8584035364777215547\"},\"shouldInter\":{\"int\":10},\"shouldBanner\":{\"int\":10}}";

    private readonly TempFolder _root = new();

    /// <summary>
    /// Only a path: Prepare creates it as a folder, and two of its cases then put a file there
    /// instead.
    /// </summary>
    private string Data => Path.Combine(_root.Path, "data");
    private string Prefs => Path.Combine(Data, PreferencesStore.FileName);

    /// <summary>
    /// The third value is a part of the one error line expected; null means that nothing may reach
    /// the error stream. Names without a case of their own in Prepare, such as "/proc/x", are used
    /// as the data path itself.
    /// </summary>
    [Theory]
    [InlineData("a file in the folder's place", 1, "cannot be used")]
    [InlineData("a folder under a file", 1, "cannot be used")]
    [InlineData("/dev/null", 1, "cannot be used")]
    [InlineData("/proc/x", 1, "cannot be used")]
    [InlineData("/proc", 1, "cannot be used")]
    [InlineData("", 1, "name is empty")]
    [InlineData("preferences that are a folder", 0, "leaving the file as it is")]
    [InlineData("preferences that are a pipe", 0, "leaving the file as it is")]
    [InlineData("preferences linked to /dev/zero", 0, "leaving the file as it is")]
    [InlineData("preferences past the size cap", 0, "leaving the file as it is")]
    [InlineData("damaged preferences", 0, "is damaged")]
    [InlineData("leftovers of killed saves", 0, null)]
    [InlineData("stored progress", 0, null)]
    public async Task The_game_starts_or_exits_one_with_one_line_and_what_was_stored_stays(string folder, int exitCode, string? line)
    {
        string dataDir = Prepare(folder);
        var before = Snapshot();

        // Run as a task so the wait below can give up after 30 seconds: a game that blocks on the
        // pipe or reads /dev/zero without end then fails the case instead of hanging it.
        var run = Task.Run(() => CommandLineTests.Run("--headless", "--frames", "3", "--data-dir", dataDir));
        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(30))) == run, "the game did not end");

        // WhenAny does not rethrow, so an exception from the run surfaces only at this await.
        var (code, output, errors) = await run;
        Assert.True(code == exitCode, $"exit code {code}: {errors}");
        var lines = errors.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        if (line == null) Assert.Empty(lines);
        else Assert.Contains(line, Assert.Single(lines));
        // Checked both ways: the title state must be printed on exit code 0 and must be missing on
        // exit code 1.
        Assert.Equal(exitCode == 0, output.Contains("state: TITLE"));
        AssertNothingStoredIsLost(before);
        if (folder is "leftovers of killed saves" or "stored progress")
        {
            Assert.Equal(7, PreferencesStore.Open(Prefs).GetInt(GameManager.StageKey));
            // The exact list rules out any remaining .tmp file. Directory listings have no fixed
            // order, hence the ordinal sort.
            Assert.Equal(new[] { Path.Combine(Data, BallSaver.FileName), Path.Combine(Data, AnalyticsFile.FileName), Prefs }, Directory.GetFileSystemEntries(Data).Order(StringComparer.Ordinal));
        }
    }

    public void Dispose() => _root.Dispose();

    /// <summary>Makes the folder of the case; returns the data folder to start on.</summary>
    private string Prepare(string folder)
    {
        Directory.CreateDirectory(Data);
        switch (folder)
        {
            case "a file in the folder's place":
                // Delete without the recursive flag needs an empty folder, which this one still
                // is; the file can then take over its path.
                Directory.Delete(Data);
                File.WriteAllText(Data, StoredProgress);
                return Data;
            case "a folder under a file":
                Directory.Delete(Data);
                File.WriteAllText(Data, StoredProgress);
                // The parent is a file, so no folder can be made at this path.
                return Path.Combine(Data, "domino");
            case "preferences that are a folder":
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(Prefs).FullName, "kept.json"), StoredProgress);
                return Data;
            case "preferences that are a pipe":
                Process.Start("mkfifo", [Prefs]).WaitForExit();
                return Data;
            case "preferences linked to /dev/zero":
                // Reading the target never reaches an end, so the game has to refuse it or stop at
                // a bound of its own.
                File.CreateSymbolicLink(Prefs, "/dev/zero");
                return Data;
            case "preferences past the size cap":
                // Spaces after the closing brace keep the JSON valid, so size is all that is
                // wrong: the file exceeds MaxFileBytes by the length of StoredProgress.
                File.WriteAllText(Prefs, StoredProgress + new string(' ', PreferencesStore.MaxFileBytes));
                return Data;
            case "damaged preferences":
                // Cuts the last five characters, ":10}}", so the JSON breaks off after a property
                // name.
                File.WriteAllText(Prefs, StoredProgress[..^5]);
                return Data;
            case "leftovers of killed saves":
                File.WriteAllText(Prefs, StoredProgress);
                // The new GUID in each name keeps the three files apart, and nine characters of
                // content stand for a save cut off early.
                for (int i = 0; i < 3; i++) File.WriteAllText(Path.Combine(Data, $".{PreferencesStore.FileName}.{Guid.NewGuid():N}.tmp"), StoredProgress[..9]);
                return Data;
            case "stored progress":
                File.WriteAllText(Prefs, StoredProgress);
                return Data;
            default:
                return folder;
        }
    }

    /// <summary>Every entry under the test's folder: a file by its bytes, anything else by its kind.</summary>
    private Dictionary<string, string> Snapshot()
    {
        var entries = new Dictionary<string, string>();
        foreach (var path in Directory.EnumerateFileSystemEntries(_root.Path, "*", SearchOption.AllDirectories))
        {
            var info = new FileInfo(path);
            // The order of these tests matters. A link is recorded by its target and not read,
            // since /dev/zero has no end; folders are sorted out next, because Length throws for
            // them; only files with bytes are read.
            entries[path] = info.LinkTarget != null ? $"link to {info.LinkTarget}"
                : Directory.Exists(path) ? "folder"
                : info.Length > 0 ? Convert.ToBase64String(File.ReadAllBytes(path))
                : KindOf(path);
        }
        return entries;
    }

    /// <summary>What stat calls an empty entry: a pipe reads as an empty file, and reading it would block.</summary>
    private static string KindOf(string path)
    {
        // The path goes in as an argument of its own, so spaces in it need no quoting.
        var start = new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true };
        using var stat = Process.Start(start)!;
        string kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind;
    }

    /// <summary>
    /// A snapshot value such as "folder" is not base64, so decoding throws; that counts as not kept
    /// and leaves the decision to the caller's comparison of contents.
    /// </summary>
    private static bool KeepsEveryKey(string before, string after)
    {
        try
        {
            return StoredPrefs.KeepsEveryKey(Convert.FromBase64String(before), Convert.FromBase64String(after));
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Walks only the entries that existed before the run, so new files are allowed. Temporary
    /// files may vanish, and the preferences may be rewritten if KeepsEveryKey accepts the new
    /// bytes. Anything else must keep its content, at its own path or at another.
    /// </summary>
    private void AssertNothingStoredIsLost(Dictionary<string, string> before)
    {
        var after = Snapshot();
        foreach (var (path, content) in before)
        {
            if (Path.GetFileName(path).EndsWith(".tmp", StringComparison.Ordinal)) continue;
            if (path == Prefs && after.GetValueOrDefault(path) is { } kept && KeepsEveryKey(content, kept)) continue;
            // A damaged file is kept under another name with its bytes.
            Assert.True(after.GetValueOrDefault(path) == content || after.ContainsValue(content), $"'{path}' was lost or changed");
        }
    }
}
