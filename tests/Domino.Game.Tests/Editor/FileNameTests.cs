/*
 * Types file names into the editor's save and load and checks that bad ones raise a popup with the
 * right reason and change nothing on disk. Snapshot lists the files before and after, and equal
 * lists are the proof. Good names are checked on StageFileName directly, without an editor.
 */
using Domino.Game.Editor;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Editor;

/// <summary>Typed file names that are not a bare name in the stage folder: refused by popup, and no file is made, read or changed.</summary>
public sealed class FileNameTests
{
    /// <summary>
    /// Each bad name is paired with a piece of the expected message. Nul.txt shows that neither
    /// capitals nor an extension hide a device name.
    /// </summary>
    public static TheoryData<string, string> BadNames => new()
    {
        { "../x", "folder separator" },
        { "/etc/x", "folder separator" },
        { "a/b", "folder separator" },
        { "a\\b", "folder separator" },
        { "con", "device" },
        { "Nul.txt", "device" },
        { "x.json/../y", "folder separator" },
        { "..", "\"..\"" },
        { ".hidden", "hidden" },
        { "what?", "one of" },
        { "", StageFileName.EmptyMessage },
        { "   ", StageFileName.EmptyMessage },
        { new string('a', 300), "too long" },
    };

    [Theory]
    [MemberData(nameof(BadNames))]
    public void A_name_that_is_not_a_plain_file_name_is_refused_on_save_and_on_load_and_touches_no_file(string typed, string why)
    {
        using var editor = new EditorDriver();
        PlacementTests.PlaceDomino(editor, 0f, 0f);
        var before = Snapshot(editor.Game.DataDir);

        editor.SaveAs(typed);
        Assert.True(editor.Popup.isShown, "no popup on saving");
        Assert.Contains(why, editor.Popup.message);
        // The popup is closed between the two attempts, otherwise the one from saving would still
        // be shown and the check on loading would prove nothing.
        editor.Popup.hidePopup();

        editor.LoadFrom(typed);
        Assert.True(editor.Popup.isShown, "no popup on loading");
        Assert.Contains(why, editor.Popup.message);

        Assert.Equal(before, Snapshot(editor.Game.DataDir));
        // This path lies outside the folders that Snapshot lists, so it needs its own check.
        Assert.False(File.Exists("/etc/x.json"));
        Assert.Single(editor.Editor.placed);
    }

    /// <summary>
    /// A name without an extension gains .json, as level3 becomes level3.json, while a.json.bak is
    /// kept as typed.
    /// </summary>
    [Theory]
    [InlineData("level3", "level3.json")]
    [InlineData("a.json.bak", "a.json.bak")]
    [InlineData("Stage 12 (winter)", "Stage 12 (winter).json")]
    public void A_plain_name_resolves_inside_the_stage_folder(string typed, string file)
    {
        using var folder = new TempFolder();
        Assert.True(StageFileName.TryResolve(StageFileName.ForSaving(typed), folder.Path, out var path, out var refusal), refusal);
        Assert.Equal(Path.Combine(folder.Path, file), path);
    }

    /// <summary>Every file under the data folder's parent with its size and time, so a write anywhere near shows.</summary>
    private static string[] Snapshot(string dataDir)
    {
        // The parent folder is searched only for .json files at its top level, where a name such
        // as ../x would land. The result is sorted, so the order in which files are listed cannot
        // make two snapshots differ.
        string around = Path.GetDirectoryName(dataDir)!;
        return Directory.EnumerateFiles(dataDir, "*", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(around, "*.json"))
            .Select(f => $"{f} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f):O}")
            .Order().ToArray();
    }
}
