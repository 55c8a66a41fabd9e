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
        Assert.Throws<ArgumentException>(() => DataFolder.Locate(" "));
    }
}
