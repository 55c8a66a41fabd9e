/*
 * Pins down the timing of single tweens: delays, loops, real time against game time, and the exact
 * frame on which a tween ends. The tests step a headless host at 60 frames a second and read the
 * value between steps, so a one-second tween must finish on frame 60 and not on 59. Most go
 * through TweenValue, whose setter writes the _value field that the checks read.
 */
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Tweens;

namespace Domino.Engine.Tests.Tweens;

// Inside Domino.Engine.* the bare name finds the namespace before the facade.
using Tweens = Domino.Engine.Tweens.Tweens;

public class TweenTimingTests
{
    private readonly HeadlessHost _host = new();
    private float _value;

    /// <summary>
    /// The linear ease makes progress equal to elapsed time, so half the duration gives half the
    /// change.
    /// </summary>
    private Tweener<float> TweenValue(float end, float duration) =>
        Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_tween_does_nothing_until_the_frame_update_then_ends_on_its_last_frame()
    {
        bool done = false;
        var tween = TweenValue(1f, 1f).OnComplete(() => done = true);
        Assert.Equal(0f, _value);

        _host.Step(30);
        Assert.Equal(0.5f, _value, 3);
        _host.Step(29);
        Assert.False(done);
        Assert.True(tween.isActive);
        _host.Step();
        Assert.True(done);
        Assert.Equal(1f, _value);
        Assert.False(tween.isActive);
        Assert.True(tween.isComplete);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_not_at_creation()
    {
        // The delay takes 30 frames, during which the value is changed to 0.6. Fifteen frames
        // later the tween is halfway from 0.6 to 1, at 0.8; a start read at creation would give
        // 0.5.
        TweenValue(1f, 0.5f).SetDelay(0.5f);
        _value = 0.6f;
        _host.Step(30);
        Assert.Equal(0.6f, _value);
        _host.Step(15);
        Assert.Equal(0.8f, _value, 3);
        _host.Step(15);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void A_zero_duration_tween_applies_and_completes_at_its_first_update()
    {
        bool done = false;
        // Even without a duration nothing happens inside the call; the value and the completion
        // wait for a frame.
        TweenValue(5f, 0f).OnComplete(() => done = true);
        Assert.False(done);
        _host.Step();
        Assert.Equal(5f, _value);
        Assert.True(done);
    }

    [Fact]
    public void Three_restart_loops_of_one_second_complete_after_three_seconds()
    {
        int steps = 0;
        bool done = false;
        // Frame 90 is the middle of the second loop, with one step reported. The last loop reports
        // its step as well as the completion, which makes three.
        TweenValue(1f, 1f).SetLoops(3).OnStepComplete(() => steps++).OnComplete(() => done = true);

        _host.Step(90);
        Assert.Equal(0.5f, _value, 3);
        Assert.Equal(1, steps);
        _host.Step(89);
        Assert.False(done);
        _host.Step();
        Assert.True(done);
        Assert.Equal(3, steps);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void A_yoyo_comes_back_to_its_start()
    {
        // Each direction counts as one loop, so two loops take 120 frames and end on the start
        // value.
        var tween = TweenValue(1f, 1f).SetLoops(2, LoopType.Yoyo);
        _host.Step(60);
        Assert.Equal(1f, _value, 3);
        _host.Step(30);
        Assert.Equal(0.5f, _value, 3);
        _host.Step(30);
        Assert.Equal(0f, _value);
        Assert.True(tween.isComplete);
    }

    [Fact]
    public void Incremental_loops_add_the_change_again_each_loop()
    {
        _value = 1f;
        // The change from 1 to 3 is +2 a loop. At 1.5 s the second loop is halfway from 3 to 5, at
        // 4, and three loops end at 1 + 3 * 2 = 7.
        TweenValue(3f, 1f).SetLoops(3, LoopType.Incremental);
        _host.Step(90);
        Assert.Equal(4f, _value, 3);
        _host.Step(90);
        Assert.Equal(7f, _value, 3);
    }

    [Fact]
    public void An_endless_loop_never_completes()
    {
        var tween = TweenValue(1f, 0.1f).SetLoops(-1);
        _host.RunSeconds(10f);
        Assert.True(tween.isActive);
        // Ten seconds hold 100 loops of 0.1 s; the range leaves room for rounding in the summed
        // frame times.
        Assert.InRange(tween.completedLoops, 99, 101);
    }

    [Fact]
    public void Real_time_tweens_advance_while_the_time_scale_is_0_and_game_time_ones_wait()
    {
        float game = 0f, real = 0f;
        Tweens.To(() => game, v => game = v, 1f, 0.5f);
        Tweens.To(() => real, v => real = v, 1f, 0.5f).SetUpdate(realTime: true);
        Time.timeScale = 0f;

        _host.RunSeconds(1f);
        Assert.Equal(0f, game);
        Assert.Equal(1f, real);

        Time.timeScale = 2f;
        // At double speed 15 frames make up the 0.5 s that the waiting tween needs.
        _host.Step(15);
        Assert.Equal(1f, game);
    }

    [Fact]
    public void Tweens_that_set_no_ease_take_the_default_ease_out_quad_unless_changed()
    {
        float a = 0f, b = 0f;
        Assert.Equal(Ease.OutQuad, Tweens.defaultEase);
        Tweens.To(() => a, v => a = v, 1f, 1f);
        Tweens.defaultEase = Ease.InCubic;
        Tweens.To(() => b, v => b = v, 1f, 1f);

        // Both tweens get their first update after the default changed, yet the first one still
        // follows out-quad: the default is taken when a tween is made.
        _host.Step(30);
        Assert.Equal(0.75f, a, 3);
        Assert.Equal(0.125f, b, 3);
    }

    [Fact]
    public void A_tween_made_in_a_completion_runs_from_the_next_frame()
    {
        Tweener<float>? second = null;
        TweenValue(1f, 0.5f).OnComplete(() => second = TweenValue(0f, 0.5f));
        // The first tween ends on frame 30 and the value is still 1 there, so the new tween has
        // not moved yet. It then needs its own full 30 frames.
        _host.Step(30);
        Assert.Equal(1f, _value);
        Assert.NotNull(second);
        _host.Step(30);
        Assert.Equal(0f, _value);
        Assert.True(second!.isComplete);
    }
}
