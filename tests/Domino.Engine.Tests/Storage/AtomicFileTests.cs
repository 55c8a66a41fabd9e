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
        Directory.CreateDirectory(Path.Combine(occupied, "inside"));

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(occupied, "data"));
        Assert.Empty(Directory.GetFiles(fixture.Folder));
        Assert.True(Directory.Exists(Path.Combine(occupied, "inside")));
    }
}
