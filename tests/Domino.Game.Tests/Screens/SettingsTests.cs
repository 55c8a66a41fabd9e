/*
 * Checks the sound and vibration switches from the click to the stored value and back. Tests that
 * restart, or that start from stored values, give the harness a temporary data folder; whatever a
 * game is to read must be in that folder before its harness is built. The switches are checked
 * both as static flags, which the rest of the game asks, and as what the settings screen shows.
 */
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Screens;

public class SettingsTests
{
    [Fact]
    public void With_the_sound_switched_off_nothing_plays_and_both_switches_survive_a_restart()
    {
        using var folder = new TempFolder();
        using (var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], dataDir: folder.Path))
        {
            game.WaitForStage();
            setGameState(GAMESTATE.SETTINGS);
            game.RunSeconds(0.6f);
            var settings = SceneQueries.FindAny<SettingsCanvas>(game);
            game.Host.Click(settings.transform.Find("Card/SoundToggle")!.sceneObject.GetComponent<Toggle>()!);
            game.Host.Click(settings.transform.Find("Card/VibrationToggle")!.sceneObject.GetComponent<Toggle>()!);
            Assert.False(SoundToggle.isOn);
            Assert.False(VibrationToggle.isOn);
            // Counted after the clicks, so any sound they made themselves does not matter.
            // Haptics, in contrast, must be empty for the whole game so far.
            int played = game.World.Audio.played.Count;
            GameSounds.play(GameSounds.Pop);
            GameSounds.lightImpact();
            Assert.Equal(played, game.World.Audio.played.Count);
            Assert.Empty(game.World.Audio.haptics);
        }
        using var again = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], dataDir: folder.Path);
        again.WaitForStage();
        Assert.False(SoundToggle.isOn);
        Assert.False(VibrationToggle.isOn);
        // The flag alone is not enough: the toggle in the new scene must show the stored value as
        // well.
        Assert.False(SceneQueries.FindAny<SoundToggle>(again).GetComponent<Toggle>()!.isOn);
    }

    [Fact]
    public void Each_switch_shows_its_state_by_the_knob_the_word_and_the_colour_and_a_click_slides_the_knob_across()
    {
        using var folder = new TempFolder();
        // Written before the game starts. Sound is stored as off and vibration is not stored at
        // all, so the checks below also show that vibration is on by default.
        StoredPrefs.Write(folder.Path, (SoundToggle.PrefKey, 0));
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], dataDir: folder.Path);
        game.WaitForStage();
        setGameState(GAMESTATE.SETTINGS);
        game.RunSeconds(0.6f);
        var settings = SceneQueries.FindAny<SettingsCanvas>(game);
        var sound = settings.transform.Find("Card/SoundToggle")!.sceneObject.GetComponent<SwitchLook>()!;
        var vibration = settings.transform.Find("Card/VibrationToggle")!.sceneObject.GetComponent<SwitchLook>()!;
        AssertShows(sound, on: false);
        AssertShows(vibration, on: true);

        game.Host.Click(sound._toggle!);
        game.Step();
        // One frame after the click the knob must be strictly between its two ends, which proves
        // that it slides and does not jump.
        Assert.InRange(sound._knob!.anchoredPosition.X, -sound._knobTravel + 0.01f, sound._knobTravel - 0.01f);
        game.RunSeconds(0.4f);
        AssertShows(sound, on: true);
        Assert.True(SoundToggle.isOn);
    }

    /// <summary>
    /// The knob rests at plus its travel when on and at minus its travel when off, compared to one
    /// decimal because it arrives by animation. Label and track colour must match exactly.
    /// </summary>
    private static void AssertShows(SwitchLook look, bool on)
    {
        Assert.Equal(on, look._toggle!.isOn);
        Assert.Equal(on ? SwitchLook.OnLabel : SwitchLook.OffLabel, look._label!.text);
        Assert.Equal(on ? look._knobTravel : -look._knobTravel, look._knob!.anchoredPosition.X, 1);
        Assert.Equal(on ? look._onColor : look._offColor, look._track!.color);
    }

    [Fact]
    public void Damaged_stored_values_give_the_defaults_and_the_game_starts()
    {
        using var folder = new TempFolder();
        // The outer brace is never closed, so the text as a whole is not valid JSON. The game must
        // still start, on stage 0 and with sound on.
        File.WriteAllText(Path.Combine(folder.Path, "prefs.json"), "{\"SirTriesALot\":{\"string\":\"x\"},\"plmtrozak\":{\"float\":0.5}");
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], dataDir: folder.Path);
        game.WaitForStage();
        Assert.Equal(0, game.Loader.stageNumber);
        Assert.True(SoundToggle.isOn);
    }
}
