/*
 * Checks which sounds an AudioSource starts and what ends them. The constructor puts a
 * RecordingPlayer into the fixture's world, so every play that gets through leaves its emitter in
 * the started list, in order. The tests then step the host and compare the source's own state with
 * that of the recorded emitter.
 */
using Domino.Engine.Audio;
using Domino.Engine.Core;
using Domino.Engine.Tweens;

namespace Domino.Engine.Tests.Audio;

// Inside Domino.Engine.* the bare name finds the namespace before the facade.
using Tweens = Domino.Engine.Tweens.Tweens;

public class AudioSourceTests
{
    private readonly AudioFixture _fixture = new();
    private readonly RecordingPlayer _player = new();

    public AudioSourceTests() => _fixture.Audio.player = _player;

    private AudioSource NewSource(float seconds = 0.5f, bool loop = false)
    {
        // The object is given no world, so the fixture must have built one first; as a field
        // initializer it runs before any test does.
        var source = new SceneObject("Train").AddComponent<AudioSource>();
        source.clip = AudioFixture.ClipOf(seconds);
        source.loop = loop;
        return source;
    }

    [Fact]
    public void A_source_plays_its_clip_once_or_looped_and_stops_when_told()
    {
        var once = NewSource();
        var looped = NewSource(loop: true);
        once.Play();
        looped.Play();
        Assert.Equal(2, _player.started.Count);
        Assert.True(_player.started[1].loop);

        // One second is twice the default clip length of 0.5 s, so the unlooped source has run out
        // while the looped one has started over.
        _fixture.Host.RunSeconds(1f);
        Assert.False(once.isPlaying);
        Assert.True(looped.isPlaying);

        looped.Stop();
        Assert.False(looped.isPlaying);
        Assert.False(_player.started[1].isPlaying);
    }

    [Fact]
    public void Playing_again_restarts_and_cuts_off_the_earlier_sound()
    {
        var source = NewSource();
        source.Play();
        source.Play();
        Assert.False(_player.started[0].isPlaying);
        Assert.True(_player.started[1].isPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_or_on_an_inactive_object_stays_silent()
    {
        var empty = NewSource();
        empty.clip = null;
        empty.Play();
        var hidden = NewSource();
        hidden.sceneObject.SetActive(false);
        hidden.Play();

        Assert.Empty(_player.started);
        Assert.False(empty.isPlaying || hidden.isPlaying);
    }

    [Fact]
    public void Deactivating_or_destroying_the_object_stops_its_sound()
    {
        var pooled = NewSource(loop: true);
        var destroyed = NewSource(loop: true);
        pooled.Play();
        destroyed.Play();

        pooled.sceneObject.SetActive(false);
        SceneObject.Destroy(destroyed.sceneObject);
        // Destroying takes effect during the next step, so the second sound could not be checked
        // before it.
        _fixture.Host.Step();

        Assert.All(_player.started, e => Assert.False(e.isPlaying));
    }

    [Fact]
    public void A_fade_reaches_the_playing_voice_and_killing_the_sources_tweens_stops_it_where_it_is()
    {
        var source = NewSource(loop: true);
        source.volume = 0f;
        source.Play();
        source.DoFade(0.5f, 1f).SetEase(Ease.Linear);

        // Halfway through a linear fade from 0 to 0.5 the volume is 0.25.
        _fixture.Host.RunSeconds(0.5f);
        Assert.Equal(0.25f, _player.started[0].volume, 2);

        Tweens.Kill(source);
        // This would have been the second half of the fade; a tween still alive would end at 0.5.
        _fixture.Host.RunSeconds(0.5f);
        Assert.Equal(0.25f, source.volume, 2);
    }
}
