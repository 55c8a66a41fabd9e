/*
 * Drives sequences through a headless host and checks when their parts run, how they loop and how
 * they end. Tweens write to two plain fields and callbacks append to a string log, so order and
 * values can be compared exactly. The host steps 60 frames a second, which turns the expected
 * times into frame numbers. xUnit builds a new instance for each test, so host, fields and log
 * start fresh.
 */
using Domino.Engine.Hosting;
using Domino.Engine.Tweens;

namespace Domino.Engine.Tests.Tweens;

// Inside Domino.Engine.* the bare name finds the namespace before the facade.
using Tweens = Domino.Engine.Tweens.Tweens;

public class SequenceTests
{
    private readonly HeadlessHost _host = new();
    private float _a;
    private float _b;
    private readonly List<string> _log = new();

    private Tweener<float> TweenA(float end, float duration) => Tweens.To(() => _a, v => _a = v, end, duration).SetEase(Ease.Linear);
    private Tweener<float> TweenB(float end, float duration) => Tweens.To(() => _b, v => _b = v, end, duration).SetEase(Ease.Linear);

    /// <summary>Steps frame by frame and writes down at which frame each callback ran.</summary>
    private void Record(Sequence sequence, int frames)
    {
        // Only entries without an '@' get a stamp, so each keeps the frame in which it first
        // appeared. Logged text must therefore not contain '@' itself.
        for (int frame = 1; frame <= frames && sequence.isActive; frame++)
        {
            _host.Step();
            for (int i = 0; i < _log.Count; i++)
                if (!_log[i].Contains('@')) _log[i] += $"@{frame}";
        }
    }

    [Fact]
    public void Append_join_interval_and_callbacks_play_in_timeline_order()
    {
        // The join starts with the append before it, at 0, and ends at 1 s; the interval stretches
        // the end to 1.5 s, where the callback sits. The insert covers 0.25 to 0.5 s and adds no
        // length. At 60 frames a second, 1.5 s is frame 90.
        var sequence = Sequence.Create()
            .Append(TweenA(1f, 0.5f).OnComplete(() => _log.Add("a")))
            .Join(TweenB(1f, 1f).OnComplete(() => _log.Add("b")))
            .AppendInterval(0.5f)
            .AppendCallback(() => _log.Add("callback"))
            .Insert(0.25f, Tweens.To(() => 0f, _ => { }, 0f, 0.25f).OnComplete(() => _log.Add("inserted")))
            .OnComplete(() => _log.Add("done"));

        Assert.Equal(1.5f, sequence.duration, 5);
        Record(sequence, 200);
        Assert.Equal(new[] { "a@30", "inserted@30", "b@60", "callback@90", "done@90" }, _log);
        Assert.Equal((1f, 1f), (_a, _b));
    }

    [Fact]
    public void A_callback_at_the_midpoint_runs_once_and_only_when_the_playhead_reaches_it()
    {
        // The callback sits at 1 s, between a rise and a fall on the same field. Logging the value
        // proves that it runs after the rise has landed and before the fall has moved it.
        Sequence.Create()
            .Append(TweenA(1f, 1f))
            .AppendCallback(() => _log.Add($"mid a={_a}"))
            .Append(TweenA(0f, 1.2f).SetEase(Ease.InSine))
            .SetUpdate(realTime: true);
        Domino.Engine.Core.Time.timeScale = 0f;
        _host.RunSeconds(1.1f);
        Assert.Equal(new[] { "mid a=1" }, _log);
        _host.RunSeconds(2f);
        Assert.Single(_log);
        Assert.Equal(0f, _a);
    }

    [Fact]
    public void A_restart_looping_sequence_rewinds_its_tweens_and_replays_its_callbacks()
    {
        int calls = 0;
        _a = 5f;
        // One loop lasts 1.5 s with the callback at 0.75 s. The checks at 0.5, 2 and 3.5 s each
        // fall 0.5 s into a loop, halfway from 5 to 4, so the value is 4.5 each time.
        var sequence = Sequence.Create()
            .AppendInterval(0.25f)
            .Append(TweenA(4f, 0.5f))
            .AppendCallback(() => calls++)
            .Append(TweenA(5f, 0.5f))
            .AppendInterval(0.25f)
            .SetLoops(-1);

        _host.RunSeconds(0.5f);
        Assert.Equal(4.5f, _a, 3);
        _host.RunSeconds(1.5f);
        Assert.Equal(1, calls);
        Assert.Equal(4.5f, _a, 3);
        _host.RunSeconds(1.5f);
        Assert.Equal(2, calls);
        Assert.True(sequence.isActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_the_way_it_came()
    {
        // Up for 0.66 s, down in 0.33 s, down for 0.66 s; then the same backwards.
        _a = 0f;
        Sequence.Create().AppendInterval(0.66f).Append(TweenA(-0.175f, 0.33f)).AppendInterval(0.66f).SetLoops(-1, LoopType.Yoyo);
        var heights = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            // The sample is taken before the step, so the first one is at time 0. On the way back,
            // 2.2 s maps to 1.65 - 0.55 = 1.1 s of forward time, after the descent ended at 0.99
            // s.
            heights.Add(MathF.Round(_a, 3));
            _host.RunSeconds(0.55f);
        }
        // Times 0, 0.55, 1.1, 1.65 (turn), 2.2, 2.75, 3.3 (start again).
        Assert.Equal(new[] { 0f, 0f, -0.175f, -0.175f, -0.175f, 0f, 0f }, heights);
    }

    [Fact]
    public void Tweens_in_a_sequence_leave_the_world_list_and_a_started_sequence_takes_no_more()
    {
        var inner = TweenA(1f, 1f);
        var sequence = Sequence.Create().Append(inner);
        // Append takes the tween over, so only the sequence itself is counted.
        Assert.Equal(1, Tweens.activeCount);
        _host.Step();

        var late = TweenB(1f, 0.1f);
        // The sequence has already started and refuses the tween, which stays in the world list
        // and plays by itself, so _b still reaches 1.
        sequence.Append(late);
        Assert.Equal(1f, sequence.duration);
        _host.RunSeconds(0.5f);
        Assert.Equal(1f, _b);
        Assert.False(sequence.isComplete);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_without_any_completion()
    {
        var inner = TweenA(1f, 1f).OnComplete(() => _log.Add("inner"));
        var sequence = Sequence.Create().Append(inner).AppendCallback(() => _log.Add("callback")).OnComplete(() => _log.Add("done"));
        // Half of the one-second tween, so the kill must leave the value near 0.5.
        _host.Step(30);
        sequence.Kill();
        _host.RunSeconds(2f);
        Assert.Empty(_log);
        Assert.False(inner.isActive);
        Assert.Equal(0.5f, _a, 2);
    }
}
