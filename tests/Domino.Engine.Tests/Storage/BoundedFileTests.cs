/*
 * Checks that BoundedFile reads only plain files up to a byte limit and refuses anything else with
 * an IOException that gives the path and the reason. The odd paths come from SpecialFiles, and
 * their reads run on another thread so that a blocked one can be noticed.
 */
using Domino.Engine.Storage;

namespace Domino.Engine.Tests.Storage;

public class BoundedFileTests
{
    /// <summary>
    /// 64 * 1024 is the 65536 quoted in the expected message for an oversized file.
    /// </summary>
    private const int Cap = 64 * 1024;

    [Theory]
    [InlineData(SpecialFiles.Pipe, "not a plain file")]
    [InlineData(SpecialFiles.Device, "not a plain file")]
    [InlineData(SpecialFiles.LinkToDevice, "not a plain file")]
    [InlineData(SpecialFiles.Folder, "is a folder")]
    [InlineData(SpecialFiles.Oversized, "larger than 65536 bytes")]
    public async Task Anything_but_a_plain_file_within_the_cap_is_refused_at_once_with_the_reason(string kind, string reason)
    {
        using var fixture = new StorageFixture();
        string path = SpecialFiles.Make(kind, fixture.PathOf("stage.json"), Cap);

        // A pipe would block the read and the device never ends: a hang fails the test instead of stalling it.
        var read = Task.Run(() => BoundedFile.ReadAllBytes(path, Cap));
        // WhenAny returns whichever task ends first, so a read that hangs loses to the ten second
        // delay.
        Assert.True(await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))) == read, "the read did not return");

        // Awaiting the finished task rethrows its own exception, not an AggregateException.
        var refused = await Assert.ThrowsAnyAsync<IOException>(() => read);
        Assert.Contains(reason, refused.Message);
        Assert.Contains(path, refused.Message);
    }

    [Fact]
    public void A_plain_file_up_to_the_cap_reads_whole_and_a_link_to_one_reads_like_it()
    {
        using var fixture = new StorageFixture();
        string path = fixture.PathOf("full.json");
        // Exactly Cap bytes, so the limit itself is still allowed.
        var bytes = Enumerable.Range(0, Cap).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, bytes);
        File.CreateSymbolicLink(fixture.PathOf("link.json"), path);

        Assert.Equal(bytes, BoundedFile.ReadAllBytes(path, Cap));
        Assert.Equal(bytes, BoundedFile.ReadAllBytes(fixture.PathOf("link.json"), Cap));
        // The leading byte order mark is written to disk but must not appear in the text read
        // back.
        File.WriteAllText(path, "\uFEFF{\"é\":1}");
        Assert.Equal("{\"é\":1}", BoundedFile.ReadAllText(path, Cap));
        // Files under /proc report a length of 0 and still hold text.
        Assert.Contains("Name:", BoundedFile.ReadAllText("/proc/self/status", Cap));
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadAllBytes(fixture.PathOf("absent"), Cap));
    }
}
