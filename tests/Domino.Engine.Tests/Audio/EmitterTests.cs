/*
 * Checks the life of the emitters that Audio.PlayClip and Audio.Play hand out: how long they
 * sound, when an event's plays share or replace a voice, and when an ended emitter serves again.
 * Several rules depend on the frame, so where a test steps the host is part of what it checks.
 * Tests that need to know what was really started install a RecordingPlayer, while Audio.played
 * lists the names of the events asked for.
 */
using Domino.Engine.Audio;
using Domino.Engine.Core;

namespace Domino.Engine.Tests.Audio;

public class EmitterTests
{
    private readonly AudioFixture _fixture = new();
    private AudioEvents Audio => _fixture.Audio;

    [Fact]
    public void An_emitter_plays_for_its_clips_length_at_its_pitch_and_a_stopped_one_stays_stopped()
    {
        var once = Audio.PlayClip(AudioFixture.ClipOf(0.5f));
        var fast = Audio.PlayClip(AudioFixture.ClipOf(0.5f), pitch: 2f);
        var stopped = Audio.PlayClip(AudioFixture.ClipOf(0.5f), loop: true);
        stopped.Stop();

        // At pitch 2 the 0.5 s clip lasts 0.25 s, so 0.3 s lies past the end of the fast one and
        // before the end of the normal one.
        _fixture.Host.RunSeconds(0.3f);
        Assert.True(once.isPlaying);
        Assert.False(fast.isPlaying);
        Assert.False(stopped.isPlaying);

        // Now 0.55 s have gone by, just past the clip's full length.
        _fixture.Host.RunSeconds(0.25f);
        Assert.False(once.isPlaying);
    }

    [Fact]
    public void A_looped_emitter_plays_on_and_wraps_its_position()
    {
        var loop = Audio.PlayClip(AudioFixture.ClipOf(0.5f), loop: true);
        _fixture.Host.RunSeconds(1.2f);
        Assert.True(loop.isPlaying);
        // 1.2 s are two laps of 0.5 s and 0.2 s of the third.
        Assert.Equal(0.2f, loop.position, 2);
    }

    [Fact]
    public void A_play_past_an_events_voice_limit_replaces_its_oldest_voice_and_leaves_other_events_alone()
    {
        var player = new RecordingPlayer();
        Audio.player = player;
        Audio.Mount(AudioFixture.Bank);
        var other = Audio.Play("Shared")!;

        var clicks = new List<SoundEmitter>();
        // The bound is inclusive, so the event is played once more than its limit allows.
        for (int i = 0; i <= SoundEvent.DefaultMaxVoices; i++)
        {
            // Without a step between them the plays would share one voice and never reach the
            // limit.
            _fixture.Host.Step();
            clicks.Add(Audio.Play("Click")!);
        }

        Assert.False(clicks[0].isPlaying);
        Assert.All(clicks.Skip(1), e => Assert.True(e.isPlaying));
        Assert.True(other.isPlaying);
        Assert.Equal(SoundEvent.DefaultMaxVoices, Audio.VoicesOf("Click"));
        Assert.Equal(clicks.Prepend(other), player.started);
        // Five clicks are the limit of four and the one that replaced the oldest; the replaced
        // play stays in the record.
        Assert.Equal(["Shared", "Click", "Click", "Click", "Click", "Click"], Audio.played);
    }

    [Fact]
    public void Plays_of_one_event_in_the_same_frame_share_one_voice()
    {
        var player = new RecordingPlayer();
        Audio.player = player;
        Audio.Mount(AudioFixture.Bank);

        var first = Audio.Play("Click");
        var burst = Enumerable.Range(0, 20).Select(_ => Audio.Play("Click")).ToList();
        var other = Audio.Play("Shared");
        _fixture.Host.Step();
        var nextFrame = Audio.Play("Click");

        Assert.All(burst, e => Assert.Same(first, e));
        // Of 23 plays only three start a sound: the first click, the other event and the click of
        // the next frame.
        Assert.Equal([first!, other!, nextFrame!], player.started);
        // Shared plays are recorded too: 1 + 20 + 1 = 22.
        Assert.Equal(22, Audio.played.Count(n => n == "Click"));
    }

    [Fact]
    public void An_ended_event_emitter_is_reused_only_from_the_next_frame_and_a_clips_emitter_never()
    {
        Audio.Mount(AudioFixture.Bank);
        var first = Audio.Play("Click")!;
        var clip = Audio.PlayClip(AudioFixture.ClipOf(0.05f));
        // Long enough for both to end, as the clips last 0.1 s and 0.05 s.
        _fixture.Host.RunSeconds(0.2f);

        // Both ended and went back this frame: a host may still be letting go of them.
        var sameFrame = Audio.Play("Click")!;
        Assert.NotSame(first, sameFrame);
        Assert.False(first.isPlaying);

        _fixture.Host.Step();
        var reused = Audio.Play("Shared")!;
        var fresh = Audio.Play("Click");
        Assert.Same(first, reused);
        // The reused emitter last played "Click", so its name, clip and position must all be those
        // of the new play.
        Assert.Equal(("Shared", "fromBank", 0f), (reused.eventName, reused.clip.name, reused.position));
        Assert.True(reused.isPlaying);
        Assert.False(reused.isStopped);
        Assert.NotSame(clip, fresh);
        Assert.False(clip.isPlaying);
    }

    [Fact]
    public void The_record_of_played_events_keeps_only_the_latest()
    {
        var record = new RecentNames(capacity: 4);
        foreach (var name in new[] { "a", "b", "c", "d", "e", "f" }) record.Add(name);
        // Six names went into a record of four, so "a" and "b" are gone and the rest keep their
        // order.
        Assert.Equal(["c", "d", "e", "f"], record.TakeLast(4));
        Assert.True(record.Count <= 4);
    }
}
