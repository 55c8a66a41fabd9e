/*
 * Checks how DataFolder picks the folder for stored data and how it reports one that is unusable.
 * Locate only works out a path from its arguments, while Create also makes the folder and makes
 * sure it can take files. Both fail with DataFolderException, so a caller has one type to catch.
 */
using Domino.Engine.Storage;

namespace Domino.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/srv/given", "/xdg", "/home/p", "/srv/given")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/domino")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/domino")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/domino")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/domino")]
    public void An_explicit_folder_wins_then_an_absolute_xdg_data_home_then_the_home_folder(
        string? explicitFolder, string? xdgDataHome, string home, string expected)
    {
        // An explicit folder is used as given, while the other two sources get a domino folder
        // below them. A relative XDG value is passed over in favour of the home folder.
        Assert.Equal(expected, DataFolder.Locate(explicitFolder, xdgDataHome, home));
    }

    [Fact]
    public void Create_makes_the_folder_and_a_relative_override_is_taken_from_the_working_folder()
    {
        using var fixture = new StorageFixture();
        string wanted = Path.Combine(fixture.Folder, "nested", "data");
        Assert.Equal(wanted, DataFolder.Create(wanted));
        Assert.True(Directory.Exists(wanted));
        Assert.Equal(Path.GetFullPath("rel"), DataFolder.Locate("rel"));
        // Whatever Create does to find out that the folder takes files must leave nothing in it.
        Assert.Empty(Directory.GetFileSystemEntries(wanted));
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("under a file")]
    [InlineData("/dev/null")]
    [InlineData("/proc/x")]
    [InlineData("/proc")]
    [InlineData(" ")]
    public void A_folder_that_cannot_be_made_or_take_files_is_refused_with_one_exception_that_names_it(string folder)
    {
        using var fixture = new StorageFixture();
        File.WriteAllText(fixture.PathOf("file"), "kept");
        // The first two names stand for paths inside the fixture, which are known only at run
        // time; the rest are used literally.
        folder = folder switch
        {
            "a file" => fixture.PathOf("file"),
            "under a file" => fixture.PathOf("file/data"),
            _ => folder,
        };

        var refused = Assert.Throws<DataFolderException>(() => DataFolder.Create(folder));

        // A blank name would be invisible in a message, so that case is described in words.
        Assert.Contains(folder.Trim().Length == 0 ? "empty" : folder, refused.Message);
        Assert.Equal("kept", File.ReadAllText(fixture.PathOf("file")));
    }

    [Fact]
    public void Without_a_home_folder_or_xdg_data_home_the_refusal_says_what_to_set()
    {
        var refused = Assert.Throws<DataFolderException>(() => DataFolder.Locate(null, null, ""));
        Assert.Contains("HOME", refused.Message);
    }
}
