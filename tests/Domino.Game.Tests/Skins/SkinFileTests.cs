/*
 * Prepares a data folder, starts a game over it and checks which skins Catalogue holds and which
 * one is equipped. The names, order and looks come from SkinCatalogue; the file adds only
 * progress, taken by position. A damaged file is kept aside under a ".damaged-" name with a
 * warning, and what could be read before the damage still counts. The equipped index is stored
 * apart from this, in the preferences. Files and preferences must be in place before Start,
 * because the game reads them as it starts.
 */
using System.Text.RegularExpressions;
using Domino.Engine.Storage;
using Domino.Game.Content;
using Domino.Game.Tests.Support;
using MaUtils;
using static Domino.Game.Tests.Skins.SkinScreenSteps;

namespace Domino.Game.Tests.Skins;

/// <summary>The skins file and the equipped index as the game finds them at start: missing, good, damaged or out of range.</summary>
public class SkinFileTests
{
    private static readonly string[] CatalogueIds = SkinCatalogue.All().Select(s => s.id).ToArray();

    private static GameHarness Start(string folder)
    {
        var game = new GameHarness(dataDir: folder, stages: [StageBuilder.Basic().Text("00.json")]);
        game.WaitForStage();
        return game;
    }

    private static string SkinsFile(string folder) => Path.Combine(folder, BallSaver.FileName);

    /// <summary>A file the game could have written: Bakery and Downtown won, one advert of two watched for Handheld.</summary>
    private static string GoodFile(Func<BallData[], BallData[]>? change = null)
    {
        // The count is the number of adverts still to watch, so 1 means that one of Handheld's two
        // has been seen. The change function gets the skins with this progress already set and
        // returns what is written.
        var skins = SkinCatalogue.All();
        skins[1].isUnlocked = skins[3].isUnlocked = true;
        skins[2].count = 1;
        return JsonRecords.Serialize(new BallDataArray { ballArray = change?.Invoke(skins) ?? skins });
    }

    [Fact]
    public void The_first_start_writes_the_catalogue_compactly_in_its_order_and_equips_skin_0()
    {
        using var folder = new TempFolder();
        using var game = Start(folder.Path);
        string text = File.ReadAllText(SkinsFile(folder.Path));
        // Fixes the stored form: this field order, no spaces, the look as a number. The instance
        // ids differ from run to run, so both sides carry # in their place.
        var entries = SkinCatalogue.All().Select(s =>
            $"{{\"id\":\"{s.id}\",\"spr\":{{\"instanceID\":#}},\"count\":{s.count},\"isAd\":{(s.isAd ? "true" : "false")},\"skinId\":{(int)s.skinId},\"isUnlocked\":{(s.isUnlocked ? "true" : "false")}}}");
        Assert.Equal($"{{\"ballArray\":[{string.Join(",", entries)}]}}", Regex.Replace(text, "\"instanceID\":-?[0-9]+", "\"instanceID\":#"));
        Assert.Equal(0, Catalogue.currentSkinIndex);
        Assert.Equal(DOMINO_SKIN.DEAFULT, DominoHelper.CURRENT_SKIN);
    }

    /// <summary>
    /// Texts are functions, so each is built when its row runs, the 10 MB one included. The cut
    /// falls five characters after the fifth skin's name, so the four whole records before it keep
    /// their progress; a bad flag in the fourth record costs Downtown, but not Bakery. Unknown
    /// names keep their progress by position, and a look of 99 gives way to the catalogue's.
    /// </summary>
    public static TheoryData<string, Func<string>, string[], bool> Files => new()
    {
        // what the file holds, its text, the skins unlocked at start, whether it is kept aside as damaged
        { "a file the game wrote", () => GoodFile(), ["Classic", "Bakery", "Downtown"], false },
        { "a file a text editor saved with a byte order mark", () => "\uFEFF" + GoodFile(), ["Classic", "Bakery", "Downtown"], false },
        { "nothing", () => "", ["Classic"], true },
        { "text that is not JSON", () => "skins, please", ["Classic"], true },
        { "an array instead of the record", () => "[1,2,3]", ["Classic"], true },
        { "the file cut short in the fifth skin", () => GoodFile()[..(GoodFile().IndexOf("Mixtape", StringComparison.Ordinal) + 12)], ["Classic", "Bakery", "Downtown"], true },
        { "a word where the fourth skin's flag goes", () => GoodFile().Replace("\"skinId\":2,\"isUnlocked\":true", "\"skinId\":2,\"isUnlocked\":\"yes\""), ["Classic", "Bakery"], true },
        { "two skins only", () => GoodFile(s => s[..2]), ["Classic", "Bakery"], false },
        { "more skins than the game has", () => GoodFile(s => [.. s, new BallData("Extra", null, 0, false, DOMINO_SKIN.TAPE, true)]), ["Classic", "Bakery", "Downtown"], false },
        { "names the game does not know", () => GoodFile(s => s.Select((b, i) => new BallData($"Skin{i}", null, b.count, b.isAd, b.skinId, b.isUnlocked)).ToArray()), ["Classic", "Bakery", "Downtown"], false },
        { "a look outside the skin table", () => GoodFile().Replace("\"skinId\":1", "\"skinId\":99"), ["Classic", "Bakery", "Downtown"], false },
        { "10 MB of text", () => new string('w', 10 << 20), ["Classic"], true },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_game_starts_with_the_whole_catalogue_keeps_what_the_file_still_says_and_stores_later_progress(string holds, Func<string> text, string[] unlocked, bool damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(SkinsFile(folder.Path), text());
        using var game = Start(folder.Path);

        // Holds for all rows: short, long or damaged files still give the full catalogue, in its
        // own order and with its own looks.
        Assert.Equal(CatalogueIds, Catalogue.loadedSkins.Select(s => s.id));
        Assert.Equal(SkinCatalogue.All().Select(s => s.skinId), Catalogue.loadedSkins.Select(s => s.skinId));
        Assert.Equal(unlocked, Catalogue.loadedSkins.Where(s => s.isUnlocked).Select(s => s.id));
        // The name gets a varying ending when the file is put aside, hence the pattern.
        var aside = Directory.GetFiles(folder.Path, BallSaver.FileName + ".damaged-*");
        Assert.True(damaged == (aside.Length == 1), $"{holds}: {aside.Length} files kept aside");
        Assert.Equal(damaged, game.Logs.Any(l => l.StartsWith("Warning") && l.Contains("damaged")));

        // Two rewards are enough whichever count the file left: from 2 the second one unlocks
        // Handheld, from 1 the first one already does.
        SkinRewards.grantReward("Handheld");
        SkinRewards.grantReward("Handheld");
        // Reads back from disk. No fault means the later save left a whole file, even where the
        // one found at start was damaged. Both lists are sorted because only the set of skins
        // matters here.
        var (entries, fault) = BallFileReader.Read(File.ReadAllBytes(SkinsFile(folder.Path)));
        Assert.Null(fault);
        Assert.Equal(unlocked.Append("Handheld").Order(), entries.Where(s => s.isUnlocked).Select(s => s.id).Order());
    }

    [Fact]
    public void A_skins_file_that_cannot_be_read_is_left_alone_and_the_game_plays_on_the_catalogue()
    {
        using var folder = new TempFolder();
        // A folder under the file's own name makes reading and writing it fail, with no need for
        // file permissions.
        Directory.CreateDirectory(SkinsFile(folder.Path));
        using var game = Start(folder.Path);
        Assert.Equal(["Classic"], Catalogue.loadedSkins.Where(s => s.isUnlocked).Select(s => s.id));
        SkinRewards.grantReward("Handheld");
        SkinRewards.grantReward("Handheld");
        // Progress still counts in memory for this run, though it cannot be stored.
        Assert.True(Catalogue.loadedSkins[2].isUnlocked);
        Assert.True(Directory.Exists(SkinsFile(folder.Path)));
        // One warning in all: the two rewards after the failed read neither repeat it nor log an
        // error.
        Assert.Single(game.Logs, l => l.StartsWith("Warning") && l.Contains("leaving the file as it is"));
        Assert.DoesNotContain(game.Logs, l => l.StartsWith("Error"));
    }

    /// <summary>
    /// The six skins have indices 0 to 5, so -1 and 6 are the nearest values outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(int.MaxValue)]
    public void A_stored_equipped_index_outside_the_catalogue_equips_skin_0_and_is_stored_so(int stored)
    {
        using var folder = new TempFolder();
        var prefs = PreferencesStore.InFolder(folder.Path);
        prefs.SetInt(BallSkins.EquippedKey, stored);
        prefs.Save();
        using var game = Start(folder.Path);
        Assert.Equal(0, Catalogue.currentSkinIndex);
        Assert.Equal(DOMINO_SKIN.DEAFULT, DominoHelper.CURRENT_SKIN);
        // A new store reads the file and not the running game's memory. The default of -1 tells a
        // stored 0 from a missing key.
        Assert.Equal(0, PreferencesStore.InFolder(folder.Path).GetInt(BallSkins.EquippedKey, -1));
        game.OpenSkins();
        Assert.Equal(("Classic", "unlocked", "select", "equipped"), Panel(game));
    }
}
