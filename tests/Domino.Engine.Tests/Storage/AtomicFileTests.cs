/*
 * Exercises AtomicFile, which replaces a file through a temporary one beside it, so that a reader
 * finds old or new content and a failure leaves no debris. Each test works in a folder of its own
 * from StorageFixture and checks both the target's content and what else lies in that folder.
 * RemoveLeftovers is the other half: it clears temporary files whose writer died.
 */
using System.Text;
using Domino.Engine.Storage;

namespace Domino.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public async Task Writing_over_a_longer_file_leaves_exactly_the_new_bytes_and_no_temporary_file()
    {
        using var fixture = new StorageFixture();
        string path = fixture.PathOf("record.json");
        // The old content is longer than the new, so writing in place without truncating would
        // leave a tail of x.
        File.WriteAllText(path, new string('x', 500));

        AtomicFile.WriteAllText(path, "short");
        Assert.Equal("short", File.ReadAllText(path));

        await AtomicFile.WriteAllBytesAsync(path, Encoding.ASCII.GetBytes("tiny"));
        Assert.Equal("tiny"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(fixture.Folder));
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        using var fixture = new StorageFixture();
        string path = fixture.PathOf("a/b/record.json");
        AtomicFile.WriteAllText(path, "{}");
        Assert.Equal("{}", File.ReadAllText(path));
    }

    [Fact]
    public void A_failed_write_throws_and_leaves_no_temporary_file()
    {
        using var fixture = new StorageFixture();
        string occupied = fixture.PathOf("taken");
        // A folder with something in it holds the target path, so the finished temporary file
        // cannot take its place.
        Directory.CreateDirectory(Path.Combine(occupied, "inside"));

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(occupied, "data"));
        // GetFiles lists files only, so the occupying folder does not count and a forgotten
        // temporary file would.
        Assert.Empty(Directory.GetFiles(fixture.Folder));
        Assert.True(Directory.Exists(Path.Combine(occupied, "inside")));
    }

    [Fact]
    public async Task Writes_asked_for_one_path_at_once_run_in_turn_and_the_last_one_stays()
    {
        using var fixture = new StorageFixture();
        string path = fixture.PathOf("stage.json");
        // ToArray starts all forty writes in index order before any is awaited, so number 39 is
        // the last one asked for.
        var writes = Enumerable.Range(0, 40)
            .Select(i => AtomicFile.WriteAllBytesAsync(path, Encoding.ASCII.GetBytes($"{i}:" + new string('x', 20_000))))
            .ToArray();

        await Task.WhenAll(writes);

        Assert.StartsWith("39:", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(fixture.Folder));
    }

    [Fact]
    public void Leftovers_of_killed_writes_are_removed_while_a_running_write_and_other_files_are_kept()
    {
        using var fixture = new StorageFixture();
        string Leftover(string name) => fixture.PathOf($".{name}.{Guid.NewGuid():N}.tmp");
        string[] abandoned = [Leftover("prefs.json"), Leftover("stage.json")];
        foreach (var file in abandoned) File.WriteAllText(file, "{\"half");
        string running = Leftover("prefs.json");
        // Near misses of the temporary name: the real file, one without a GUID, one without the
        // leading dot as well, and one with a further ending.
        string[] others = [fixture.PathOf("prefs.json"), fixture.PathOf(".hidden.tmp"), fixture.PathOf("notes.tmp"), fixture.PathOf($".x.{Guid.NewGuid():N}.tmp.bak")];
        foreach (var file in others) File.WriteAllText(file, "keep");

        int removed;
        // An exclusively opened file plays the running write. The handle must stay open during the
        // sweep, since the lock is what tells it from an abandoned file.
        using (new FileStream(running, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            removed = AtomicFile.RemoveLeftovers(fixture.Folder);

        Assert.Equal(2, removed);
        Assert.All(abandoned, file => Assert.False(File.Exists(file)));
        Assert.True(File.Exists(running), "a write still holding its temporary file keeps it");
        Assert.All(others, file => Assert.Equal("keep", File.ReadAllText(file)));
        // A folder that does not exist counts as nothing to remove, not as an error.
        Assert.Equal(0, AtomicFile.RemoveLeftovers(fixture.PathOf("absent")));
    }
}
