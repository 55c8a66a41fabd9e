/*
 * Plays the events listed in GameSoundNames through GameSounds.play in a running game, with sound
 * on and with it off. Each test gets its own GameHarness and steps it before playing, so that the
 * scene has mounted its bank. The returned emitter, the names in played and a recording player
 * show whether a sound was started.
 */
using Domino.Engine.Audio;
using Domino.Game.Content.Sounds;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Audio;

/// <summary>The game's sound events as the game plays them: through its scene's bank and the sound switch.</summary>
public sealed class GameSoundTests : IDisposable
{
    private readonly GameHarness _game = new();

    public static TheoryData<string> EventNames => new(GameSoundNames.Events);

    [Theory]
    [MemberData(nameof(EventNames))]
    public void Every_event_the_game_names_plays_from_the_game_scenes_bank(string eventName)
    {
        _game.Step();
        Assert.Equal(1, _game.World.Audio.MountCount(GameSoundBank.Name));

        var emitter = GameSounds.play(eventName);

        Assert.NotNull(emitter);
        Assert.True(emitter.isPlaying);
        Assert.Contains(eventName, _game.World.Audio.played);
    }

    [Fact]
    public void With_the_sound_switched_off_no_event_plays()
    {
        var player = new StartedEmitters();
        _game.World.Audio.player = player;
        _game.Step();
        SoundToggle.isOn = false;

        // ToList makes the lazy Select play the events here, before the checks.
        var emitters = GameSoundNames.Events.Select(GameSounds.play).ToList();

        Assert.All(emitters, Assert.Null);
        Assert.Empty(player.started);
        Assert.DoesNotContain(_game.World.Audio.played, GameSoundNames.Events.Contains);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Records emitters without playing them, so a sound started despite a null result would still
    /// show.
    /// </summary>
    private sealed class StartedEmitters : IAudioPlayer
    {
        public List<SoundEmitter> started { get; } = new();
        public void Start(SoundEmitter emitter) => started.Add(emitter);
    }
}
