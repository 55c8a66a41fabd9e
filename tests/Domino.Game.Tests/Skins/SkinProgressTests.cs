/*
 * Plays stages and grants rewards to win skins, then checks the result in three places: the
 * running Catalogue, the skins file and the preferences. ClearStage and NextStage have to
 * alternate, as each leaves the game where the other needs it: on the cleared screen, and on the
 * title of the next stage. The file is read straight after each step, which shows that progress is
 * saved at once and not only when the game ends. The last test restarts on the same folder to see
 * the equipped skin come back.
 */
using System.Numerics;
using Domino.Engine.Input;
using Domino.Engine.Storage;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using MaUtils;
using static Domino.Game.GameManager;
using static Domino.Game.Tests.Skins.SkinScreenSteps;

namespace Domino.Game.Tests.Skins;

/// <summary>Skins won by clearing stages and by watched adverts, equipped, drawn with, and kept across a restart.</summary>
public class SkinProgressTests
{
    /// <summary>A campaign long enough to reach the milestone of stage index 20.</summary>
    private static TextResource[] Campaign() => Enumerable.Range(0, 22).Select(i => StageBuilder.Basic().Text($"{i:00}.json")).ToArray();

    /// <summary>Draws from the start to the goal, which also leaves the title, and waits for the stage to clear.</summary>
    private static void ClearStage(GameHarness game)
    {
        game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0f, 1.3f));
        // The loader counts stages from 0; the message adds 1 to match the numbers the player
        // sees.
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.CLEARED, 20f), $"stage {game.Loader.stageNumber + 1} ended {game.State}");
        game.RunSeconds(0.6f);
    }

    /// <summary>
    /// Needs the cleared screen to be up. The target number is worked out before the click, because
    /// the loader's own number changes when the next stage loads.
    /// </summary>
    private static void NextStage(GameHarness game)
    {
        int next = game.Loader.stageNumber + 1;
        // On later stages the rate-us dialog also comes up when a stage ends, and has to be
        // answered before the card's button is pressed.
        RateUsAnswer.DeclineIfAsked(game);
        game.Host.Click(SceneQueries.ButtonOf(SceneQueries.FindAny<ClearedCanvas>(game), "Card/Next"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE && game.Loader.stageNumber == next, 6f), $"stage {next + 1} never came");
        // The fade that brought the stage in has to clear before the floor takes a drawing.
        game.RunSeconds(1.5f);
    }

    /// <summary>
    /// Takes the skins in memory; UnlockedInFile gives the same list from disk, so that the two can
    /// be compared.
    /// </summary>
    private static string[] Unlocked() => Catalogue.loadedSkins.Where(s => s.isUnlocked).Select(s => s.id).ToArray();

    private static string[] UnlockedInFile(GameHarness game) =>
        BallFileReader.Read(File.ReadAllBytes(Path.Combine(game.DataDir, BallSaver.FileName))).entries.Where(s => s.isUnlocked).Select(s => s.id).ToArray();

    /// <summary>
    /// Single demands exactly one badge under the title screen.
    /// </summary>
    private static bool BadgeShown(GameHarness game) => SceneQueries.FindAny<TitleCanvas>(game).GetComponentsInChildrenOf<NotifyNewSkin>().Single().isShown;

    /// <summary>
    /// Skins are handed out at stage indices 0, 10 and 20. Clearing index 9 or 19 therefore gives
    /// nothing, and the stage after it gives all stage skins reached so far: Bakery (stage 1) and
    /// Downtown (stage 11). In the first row index 0 gives Bakery and index 1 adds nothing.
    /// </summary>
    public static TheoryData<int, string[], string[]> Milestones => new()
    {
        // first stage index cleared, skins unlocked after it, and after the stage that follows it
        { 0, ["Classic", "Bakery"], ["Classic", "Bakery"] },
        { 9, ["Classic"], ["Classic", "Bakery", "Downtown"] },
        { 19, ["Classic"], ["Classic", "Bakery", "Downtown"] },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void Clearing_a_tenth_stage_unlocks_the_stage_skins_it_reaches_once_each_and_raises_the_badge(int first, string[] afterFirst, string[] afterSecond)
    {
        using var game = new GameHarness(stage: first, stages: Campaign());
        game.WaitForStage();
        Assert.False(BadgeShown(game));
        foreach (var expected in new[] { afterFirst, afterSecond })
        {
            ClearStage(game);
            NextStage(game);
            Assert.Equal(expected, Unlocked());
            Assert.Equal(expected, UnlockedInFile(game));
            // Classic is unlocked from the start, so a list longer than one means a skin was won.
            bool won = expected.Length > 1;
            Assert.Equal(won, BadgeShown(game));
            Assert.Equal(won ? 1 : 0, PreferencesStore.InFolder(game.DataDir).GetInt(BallSkins.NotifyKey));
        }
        // Skips Classic, which is never won. Each of the others must be logged once over both
        // stages.
        foreach (var skin in afterSecond.Skip(1))
            Assert.Single(game.Logs, line => line.Contains($"Skin '{skin}' unlocked"));

        // Seeing the skins clears the stored flag; this run's badge stays up.
        game.OpenSkins();
        // With -1 as the default, 0 can only come from a stored value, so the flag was written
        // back and not just found missing.
        Assert.Equal(0, PreferencesStore.InFolder(game.DataDir).GetInt(BallSkins.NotifyKey, -1));
    }

    [Fact]
    public void An_advert_skin_unlocks_after_its_count_of_rewards_and_an_unknown_skin_changes_nothing()
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")]);
        game.WaitForStage();
        var tape = Catalogue.loadedSkins.Single(s => s.id == "Mixtape");
        Assert.Equal(3, tape.count);
        SkinRewards.grantReward("Mixtape");
        // Ids are matched with their case, so this one is unknown and takes nothing off: two valid
        // rewards bring the count from 3 to 1.
        SkinRewards.grantReward("mixtape");
        SkinRewards.grantReward("Mixtape");
        Assert.Equal((1, false), (tape.count, tape.isUnlocked));
        Assert.Equal(["Classic"], UnlockedInFile(game));
        SkinRewards.grantReward("Mixtape");
        Assert.Equal((0, true), (tape.count, tape.isUnlocked));
        Assert.Equal(["Classic", "Mixtape"], UnlockedInFile(game));
        // Catalogue.skins still has the starting count of 3, so counting down in loadedSkins must
        // not touch it.
        Assert.Equal(3, Catalogue.skins.Single(s => s.id == "Mixtape").count);
    }

    [Fact]
    public void An_equipped_skin_makes_the_next_drawing_of_its_kinds_and_survives_a_restart()
    {
        using var folder = new TempFolder();
        using (var game = new GameHarness(dataDir: folder.Path, stages: [StageBuilder.Basic().Text("00.json")]))
        {
            game.WaitForStage();
            game.OpenSkins();
            game.PressKey(KeyCode.RightArrow);
            game.PressKey(KeyCode.RightArrow);
            // Without an advert service each watch pays at once: two presses unlock Handheld and
            // the third equips it.
            game.PressAction();
            game.PressAction();
            game.PressAction();
            Assert.Equal(("Handheld", "unlocked", "select", "equipped"), Panel(game));
            game.CloseSkins();
            // The skin screen must have given way to the title, and settled, before the floor
            // takes a drawing.
            Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE, 2f));
            game.RunSeconds(0.6f);

            game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0f, 1.3f));
            var kinds = game.Loader.GetComponentsInChildrenOf<Domino>().Select(d => d.type).Distinct().ToArray();
            // Needed because Assert.All passes on an empty list, so a drawing that made no
            // dominoes would go unnoticed.
            Assert.NotEmpty(kinds);
            Assert.All(kinds, kind => Assert.Contains(kind, DominoHelper.DOMINOS[DOMINO_SKIN.GAMEBOY]));
        }
        using var again = new GameHarness(dataDir: folder.Path, stages: [StageBuilder.Basic().Text("00.json")]);
        again.WaitForStage();
        // The equipped index comes back from the preferences, the unlocked skins from the skins
        // file; both have to survive for the panel to read "equipped".
        Assert.Equal(2, Catalogue.currentSkinIndex);
        Assert.Equal(DOMINO_SKIN.GAMEBOY, DominoHelper.CURRENT_SKIN);
        Assert.Equal(["Classic", "Handheld"], Unlocked());
        again.OpenSkins();
        Assert.Equal(("Handheld", "unlocked", "select", "equipped"), Panel(again));
    }
}
