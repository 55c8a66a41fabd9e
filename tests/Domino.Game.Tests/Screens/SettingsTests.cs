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
        Assert.False(SceneQueries.FindAny<SoundToggle>(again).GetComponent<Toggle>()!.isOn);
    }

    [Fact]
    public void Damaged_stored_values_give_the_defaults_and_the_game_starts()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "prefs.json"), "{\"SirTriesALot\":{\"string\":\"x\"},\"plmtrozak\":{\"float\":0.5}");
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], dataDir: folder.Path);
        game.WaitForStage();
        Assert.Equal(0, game.Loader.stageNumber);
        Assert.True(SoundToggle.isOn);
    }
}
