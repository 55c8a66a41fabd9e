using System.Collections.Concurrent;
using System.Diagnostics;
using Domino.Engine.Storage;
using Domino.Game.Content;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.CommandLine;

/// <summary>The built executable killed again and again while it saves its preferences or its skins.</summary>
public sealed class KilledSaveTests : IDisposable
{
    private const int Games = 4;
    private const int StoredStage = 7;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(2.5);

    // Large enough that a save takes a while to write and flush, so kills land inside it.
    private static readonly string Padding = new('p', 256 * 1024);

    private readonly TempFolder _root = new();

    [Fact]
    public void Saves_killed_midway_leave_valid_preferences_and_the_next_start_clears_their_leftovers()
    {
        var folders = KillRepeatedly(PreferencesStore.FileName, WriteStoreThatNeedsSaving);

        foreach (var folder in folders)
        {
            StartToTheEnd(folder);
            var prefs = PreferencesStore.Open(Path.Combine(folder, PreferencesStore.FileName));
            Assert.Equal(StoredStage, prefs.GetInt(GameManager.StageKey));
            Assert.Equal(Padding, prefs.GetString("padding"));
        }
    }

    [Fact]
    public void Skins_saves_killed_midway_never_leave_a_skins_file_that_fails_to_read()
    {
        var damaged = new ConcurrentBag<string>();
        // Without a skins file every start writes one from the catalogue.
        var folders = KillRepeatedly(BallSaver.FileName, folder =>
        {
            string file = Path.Combine(folder, BallSaver.FileName);
            if (!File.Exists(file)) return;
            if (BallFileReader.Read(File.ReadAllBytes(file)).fault is { } fault) damaged.Add(fault);
            File.Delete(file);
        });
        Assert.Empty(damaged);

        var catalogue = SkinCatalogue.All();
        foreach (var folder in folders)
        {
            StartToTheEnd(folder);
            var (entries, fault) = BallFileReader.Read(File.ReadAllBytes(Path.Combine(folder, BallSaver.FileName)));
            Assert.Null(fault);
            Assert.Equal(catalogue.Select(s => (s.id, s.count, s.isUnlocked)), entries.Select(s => (s.id, s.count, s.isUnlocked)));
        }
    }

    public void Dispose() => _root.Dispose();

    /// <summary>Starts games in a few folders over and over, each killed once its save of <paramref name="savedFile"/> has begun.</summary>
    /// <returns>The folders, once some kill has landed inside a save.</returns>
    private string[] KillRepeatedly(string savedFile, Action<string> prepare)
    {
        var folders = Enumerable.Range(0, Games).Select(i => Directory.CreateDirectory(Path.Combine(_root.Path, $"game{i}")).FullName).ToArray();
        var clock = Stopwatch.StartNew();
        int kills = 0, cutShort = 0;
        while (clock.Elapsed < Budget)
        {
            var outcomes = folders.AsParallel().Select(folder =>
            {
                prepare(folder);
                return KillWhileSaving(folder, savedFile);
            }).ToArray();
            kills += outcomes.Length;
            cutShort += outcomes.Count(left => left);
        }
        Assert.True(cutShort > 0, $"none of {kills} kills landed in a save of {savedFile}");
        return folders;
    }

    /// <summary>A full run after the kills: it must end cleanly and leave only its two files, the leftovers of killed saves cleared.</summary>
    private static void StartToTheEnd(string folder)
    {
        var (exitCode, errors) = StartGame(folder, TimeSpan.FromSeconds(30));
        Assert.True(exitCode == 0 && errors == "", $"exit code {exitCode}: {errors}");
        Assert.Equal(new[] { BallSaver.FileName, AnalyticsFile.FileName, PreferencesStore.FileName }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>A stage count the game does not have makes every start store the count it has.</summary>
    private static void WriteStoreThatNeedsSaving(string folder)
    {
        var store = new Dictionary<string, string>
        {
            [GameManager.StageKey] = $"{{\"int\":{StoredStage}}}",
            [GameManager.StageCountKey] = $"{{\"int\":{StageTexts.All.Length + 1}}}",
            ["padding"] = $"{{\"string\":\"{Padding}\"}}",
        };
        File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName), "{" + string.Join(",", store.Select(p => $"\"{p.Key}\":{p.Value}")) + "}");
    }

    /// <summary>Starts a game that has to save at start, kills it once its save has begun; true when the kill left the save's temporary file behind.</summary>
    private static bool KillWhileSaving(string folder, string savedFile)
    {
        // Leftovers of the kill before are the game's to clear at start; the kill waits for a new one.
        var earlier = Leftovers(folder, savedFile).ToHashSet();
        var start = AppStart(folder);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var game = Process.Start(start)!;
        var waited = Stopwatch.StartNew();
        while (!game.HasExited && waited.Elapsed < TimeSpan.FromSeconds(20) && !Leftovers(folder, savedFile).Any(f => !earlier.Contains(f)))
            Thread.SpinWait(100);
        if (!game.HasExited) game.Kill();
        game.WaitForExit();
        return Leftovers(folder, savedFile).Any(f => !earlier.Contains(f));
    }

    private static IEnumerable<string> Leftovers(string folder, string savedFile) => Directory.EnumerateFiles(folder, $".{savedFile}.*.tmp");

    private static (int exitCode, string errors) StartGame(string folder, TimeSpan limit)
    {
        var start = AppStart(folder);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEnd();
        if (!game.WaitForExit(limit))
        {
            game.Kill();
            throw new TimeoutException("the game did not end");
        }
        return (game.ExitCode, errors.Result);
    }

    // The app is referenced by this test project, so its build sits beside the test assembly.
    private static ProcessStartInfo AppStart(string folder) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, "Domino.dll"), "--headless", "--frames", "1", "--data-dir", folder]);
}
