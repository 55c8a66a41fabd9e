/*
 * Checks PreferencesStore, a typed key and value store kept in one JSON file, and the static
 * PlayerPrefs calls that go to the current world's store. Changes stay in memory and mark the
 * store dirty until Save writes them. Most tests therefore set values, save, and open a second
 * store on the same path to see what really reached the disk. Others put something damaged,
 * unreadable or immovable at that path and check that the store carries on, logs once and destroys
 * nothing. The fixture supplies the folder and collects the log lines.
 */
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Storage;

namespace Domino.Engine.Tests.Storage;

public class PreferencesStoreTests
{
    [Fact]
    public void Values_survive_a_restart_with_their_types()
    {
        using var fixture = new StorageFixture();
        var store = PreferencesStore.InFolder(fixture.Folder);
        store.SetInt("SirTriesALot", 42);
        store.SetFloat("volume", 0.1f);
        // JSON has no number for NaN, so the file format needs its own way to carry it.
        store.SetFloat("broken", float.NaN);
        store.SetString("name", "Zoë \"quoted\"");
        store.SetInt("whole", 1);
        store.SetFloat("wholeFloat", 1f);
        store.Save();

        var reopened = PreferencesStore.InFolder(fixture.Folder);
        Assert.Equal(42, reopened.GetInt("SirTriesALot"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("broken")));
        Assert.Equal("Zoë \"quoted\"", reopened.GetString("name"));
        Assert.Equal(1, reopened.GetInt("whole"));
        // 1f was stored as a float, and a whole value does not turn it into an int, so the
        // caller's default 7 comes back.
        Assert.Equal(7, reopened.GetInt("wholeFloat", 7));
        Assert.Equal(1f, reopened.GetFloat("wholeFloat"));
        Assert.Empty(fixture.Lines);
    }

    [Fact]
    public void Reading_a_key_as_another_type_or_a_missing_key_gives_the_default()
    {
        var store = PreferencesStore.InMemory();
        store.SetString("s", "12");
        store.SetInt("i", 3);
        Assert.Equal(-1, store.GetInt("s", -1));
        // The stored int 3 is not converted either; a mismatch of types acts like a missing key.
        Assert.Equal(2.5f, store.GetFloat("i", 2.5f));
        Assert.Equal("none", store.GetString("i", "none"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.True(store.HasKey("s"));

        // A key holds one value of one type, so setting an int discards the string stored under
        // it.
        store.SetInt("s", 5);
        Assert.Equal(5, store.GetInt("s"));
        Assert.Equal("", store.GetString("s"));
    }

    /// <summary>
    /// Some of these are broken JSON, others parse but have the wrong shape: a bare number, a
    /// number in quotes, two types under one key, or a fraction for an int. All count as damage to
    /// the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"SirTriesALot\":{\"int\":4}")]
    [InlineData("[1,2]")]
    [InlineData("{\"SirTriesALot\":4}")]
    [InlineData("{\"SirTriesALot\":{\"int\":\"4\"}}")]
    [InlineData("{\"SirTriesALot\":{\"int\":4,\"string\":\"x\"}}")]
    [InlineData("{\"SirTriesALot\":{\"int\":4.5}}")]
    public void A_damaged_file_is_kept_aside_with_its_bytes_a_warning_is_logged_and_defaults_are_used(string content)
    {
        using var fixture = new StorageFixture();
        string path = fixture.PathOf(PreferencesStore.FileName);
        File.WriteAllText(path, content);

        var store = PreferencesStore.Open(path);

        Assert.Equal(9, store.GetInt("SirTriesALot", 9));
        Assert.False(File.Exists(path));
        // The damaged file is renamed with a suffix, so its bytes can still be recovered and the
        // normal path is free again.
        string aside = Assert.Single(Directory.GetFiles(fixture.Folder, PreferencesStore.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        var warning = Assert.Single(fixture.Lines);
        Assert.Equal(LogLevel.Warning, warning.level);
        Assert.Contains(Path.GetFileName(aside), warning.message);

        // With the damaged file out of the way, saving works as on a first run.
        store.SetInt("SirTriesALot", 1);
        store.Save();
        Assert.Equal(1, PreferencesStore.Open(path).GetInt("SirTriesALot"));
    }

    [Fact]
    public void Save_writes_only_pending_changes_and_deletions_persist()
    {
        using var fixture = new StorageFixture();
        string path = fixture.PathOf(PreferencesStore.FileName);
        var store = PreferencesStore.Open(path);
        // Nothing has changed since opening, so Save does not even create the file.
        store.Save();
        Assert.False(File.Exists(path));

        store.SetString("keep", "a much longer value than what stays behind later on");
        store.SetInt("drop", 1);
        store.Save();
        Assert.False(store.IsDirty);
        // Setting the value a key already has is no change and leads to no write.
        store.SetInt("drop", 1);
        Assert.False(store.IsDirty);

        store.DeleteKey("drop");
        // Much shorter than the value saved before, so remains of the old file would break the
        // exact comparison below.
        store.SetString("keep", "b");
        store.Save();
        var reopened = PreferencesStore.Open(path);
        Assert.False(reopened.HasKey("drop"));
        Assert.Equal("b", reopened.GetString("keep"));
        // Each value is wrapped in an object that names its type, which is how an int and a float
        // of equal value stay apart.
        Assert.Equal("{\"keep\":{\"string\":\"b\"}}", File.ReadAllText(path));

        reopened.DeleteAll();
        reopened.Save();
        Assert.False(PreferencesStore.Open(path).HasKey("keep"));
    }

    [Fact]
    public void A_world_without_a_store_from_its_host_keeps_preferences_in_memory()
    {
        var host = new HeadlessHost();
        PlayerPrefs.SetInt("HAS_RATED", 1);
        PlayerPrefs.Save();
        Assert.Equal(1, PlayerPrefs.GetInt("HAS_RATED"));
        // A null path marks a store that lives in memory only, so Save has no file to write.
        Assert.Null(host.World.Preferences.FilePath);

        using var fixture = new StorageFixture();
        host.World.Preferences = PreferencesStore.InFolder(fixture.Folder);
        // PlayerPrefs follows the world's store as soon as it is replaced, and values from the old
        // store are not carried over.
        Assert.False(PlayerPrefs.HasKey("HAS_RATED"));
        PlayerPrefs.SetFloat("plmtrozak", 0.5f);
        PlayerPrefs.Save();
        Assert.Equal(0.5f, PreferencesStore.InFolder(fixture.Folder).GetFloat("plmtrozak"));
    }

    [Theory]
    [InlineData(SpecialFiles.Pipe)]
    [InlineData(SpecialFiles.LinkToDevice)]
    [InlineData(SpecialFiles.Folder)]
    [InlineData(SpecialFiles.Oversized)]
    public void A_file_that_cannot_be_read_is_left_alone_the_store_runs_on_defaults_and_says_so_once(string kind)
    {
        using var fixture = new StorageFixture();
        string path = SpecialFiles.Make(kind, fixture.PathOf(PreferencesStore.FileName), PreferencesStore.MaxFileBytes);
        // Taken before opening, as a link target, an entry count or a length, to compare with the
        // state after two saves.
        string before = SpecialFiles.Describe(path);

        var store = PreferencesStore.Open(path);
        store.SetInt("SirTriesALot", 3);
        store.Save();
        // A new value makes the second Save a real attempt, so a warning for each save would be
        // noticed below.
        store.SetInt("SirTriesALot", 4);
        store.Save();

        Assert.True(store.FileLeftAlone);
        Assert.Equal(4, store.GetInt("SirTriesALot"));
        Assert.Equal(before, SpecialFiles.Describe(path));
        // Unlike a damaged file, an unreadable one is not moved aside, and no temporary file is
        // left beside it.
        Assert.Single(Directory.GetFileSystemEntries(fixture.Folder));
        var warning = Assert.Single(fixture.Lines);
        Assert.Equal(LogLevel.Warning, warning.level);
        Assert.Contains("leaving the file as it is", warning.message);
    }

    [Fact]
    public void A_failed_save_is_reported_once_keeps_the_stored_file_and_succeeds_at_a_later_save()
    {
        using var fixture = new StorageFixture();
        string path = fixture.PathOf(PreferencesStore.FileName);
        var store = PreferencesStore.Open(path);
        store.SetInt("SirTriesALot", 1);
        store.Save();
        // Something takes the file's place while the game runs: every save fails until it goes.
        File.Move(path, fixture.PathOf("stored.json"));
        // The folder is not empty, so the new file cannot replace it, and removing it would lose
        // its content.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        store.SetInt("SirTriesALot", 2);
        store.Save();
        store.SetInt("SirTriesALot", 3);
        store.Save();

        // The store stays dirty after a failure, so the change is tried again at the next Save.
        Assert.True(store.IsDirty);
        // Two saves failed, yet only the first is logged, which keeps a lasting fault from
        // flooding the log.
        var error = Assert.Single(fixture.Lines);
        Assert.Equal(LogLevel.Error, error.level);
        Assert.Contains(path, error.message);
        Assert.True(Directory.Exists(Path.Combine(path, "inside")));
        Assert.Equal(1, PreferencesStore.Open(fixture.PathOf("stored.json")).GetInt("SirTriesALot"));
        // The blocking folder and the moved file are the two entries; a third would be a temporary
        // file.
        Assert.Equal(2, Directory.GetFileSystemEntries(fixture.Folder).Length);

        Directory.Delete(path, recursive: true);
        // No value is set in between: the pending 3 alone is enough to make this Save write.
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal(3, PreferencesStore.Open(path).GetInt("SirTriesALot"));
    }

    [Fact]
    public void Keys_kept_apart_change_for_this_run_only_while_the_other_keys_are_saved()
    {
        using var fixture = new StorageFixture();
        string path = fixture.PathOf(PreferencesStore.FileName);
        var first = PreferencesStore.Open(path);
        first.SetInt("SirTriesALot", 15);
        first.SetInt("NeedForUpdate", 20);
        first.Save();

        var run = PreferencesStore.Open(path);
        // Two of these keys are already in the file and one is not, to cover changing, deleting
        // and adding a key that is kept apart.
        run.KeepApart("SirTriesALot", "NeedForUpdate", "neverStored");
        run.SetInt("SirTriesALot", 0);
        run.DeleteKey("NeedForUpdate");
        run.SetInt("neverStored", 1);
        // Changes to keys kept apart do not count as pending.
        Assert.False(run.IsDirty);
        // An ordinary key makes the store dirty, which forces a real write. That write must put
        // back 15 and 20 from the file, not this run's 0 and the deletion.
        run.SetInt("SoundOn", 0);
        run.Save();

        // Within the run the changed value is still the one that is read.
        Assert.Equal(0, run.GetInt("SirTriesALot", -1));
        var reopened = PreferencesStore.Open(path);
        Assert.Equal(15, reopened.GetInt("SirTriesALot"));
        Assert.Equal(20, reopened.GetInt("NeedForUpdate"));
        Assert.False(reopened.HasKey("neverStored"));
        Assert.Equal(0, reopened.GetInt("SoundOn", 1));
    }

    [Fact]
    public void Opening_removes_the_temporary_files_of_saves_that_never_finished()
    {
        using var fixture = new StorageFixture();
        string path = fixture.PathOf(PreferencesStore.FileName);
        File.WriteAllText(path, "{\"SirTriesALot\":{\"int\":7}}");
        // These follow the naming of AtomicFile's temporary files and hold cut-off JSON, as a save
        // killed halfway would leave.
        for (int i = 0; i < 3; i++) File.WriteAllText(fixture.PathOf($".{PreferencesStore.FileName}.{Guid.NewGuid():N}.tmp"), "{\"Sir");

        Assert.Equal(7, PreferencesStore.Open(path).GetInt("SirTriesALot"));
        // The sweep at opening takes all three and spares the preferences file itself.
        Assert.Equal(new[] { path }, Directory.GetFileSystemEntries(fixture.Folder));
    }
}
