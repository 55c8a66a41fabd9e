/*
 * Checks the ways a tween can stop early: killed directly, killed through its target, its object
 * destroyed, or its setter throwing. The main distinction is whether the end value is applied and
 * the completion callback run, which happens on a kill only when complete is asked for. Time moves
 * only when the host steps, at 60 frames a second, so a test can stop a tween at a known point.
 */
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Tweens;

namespace Domino.Engine.Tests.Tweens;

// Inside Domino.Engine.* the bare name finds the namespace before the facade.
using Tweens = Domino.Engine.Tweens.Tweens;

public class TweenKillTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_killed_tween_stops_where_it_is_and_never_completes()
    {
        var obj = new SceneObject("box");
        bool done = false;
        var tween = obj.transform.DoMoveY(1f, 1f).SetEase(Ease.Linear).OnComplete(() => done = true);
        // Thirty frames are half of the linear tween, so it freezes at 0.5; the 60 frames after
        // the kill would have finished it.
        _host.Step(30);
        tween.Kill();
        _host.Step(60);

        Assert.Equal(0.5f, obj.transform.position.Y, 3);
        Assert.False(done);
        Assert.False(tween.isActive);
        Assert.False(tween.isComplete);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_runs_the_completion()
    {
        float value = 0f;
        bool done = false;
        // No frame has run and the delay is still pending, yet the kill applies the end value at
        // once and calls the completion before returning.
        Tweens.To(() => value, v => value = v, 2f, 1f).SetDelay(1f).OnComplete(() => done = true).Kill(complete: true);
        Assert.Equal(2f, value);
        Assert.True(done);
    }

    [Fact]
    public void Kill_by_target_with_complete_lets_a_completion_chain_the_next_tween()
    {
        var obj = new SceneObject("box");
        Tweener<float>? next = null;
        // The completion starts another tween on the same target while the kill is under way. The
        // kill returns 1 and leaves the new tween active, so a chain survives it.
        obj.transform.DoMoveY(1f, 1f).OnComplete(() => next = obj.transform.DoMoveY(0f, 0.5f));
        Assert.Equal(1, Tweens.Kill(obj.transform, complete: true));
        Assert.Equal(1f, obj.transform.position.Y);
        Assert.True(next!.isActive);
        _host.RunSeconds(0.5f);
        Assert.Equal(0f, obj.transform.position.Y);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens_without_completing_them()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        int completions = 0;
        a.transform.DoMove(new(1, 0, 0), 1f).OnComplete(() => completions++);
        a.transform.DoScale(2f, 1f).OnComplete(() => completions++);
        b.transform.DoMove(new(1, 0, 0), 1f).OnComplete(() => completions++);
        _host.Step(10);

        // The return value counts the tweens stopped, here the move and the scale. Only the other
        // object's move is left to complete, and a second kill finds nothing and returns 0.
        Assert.Equal(2, Tweens.Kill(a.transform));
        Assert.False(Tweens.IsTweening(a.transform));
        Assert.True(Tweens.IsTweening(b.transform));
        _host.RunSeconds(1f);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tweens.Kill(a.transform));
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_stops_silently()
    {
        var obj = new SceneObject("doomed");
        var errors = new List<string>();
        // Listening here shows that the tween is dropped quietly, rather than failing on the
        // destroyed object and having that reported.
        _host.World.UnhandledException += (e, where) => errors.Add(where);
        bool done = false;
        var tween = obj.transform.DoMove(new(0, 1, 0), 0.5f).OnComplete(() => done = true);
        _host.Step(5);
        SceneObject.Destroy(obj);
        _host.RunSeconds(1f);

        Assert.False(tween.isActive);
        Assert.False(done);
        Assert.Empty(errors);
        Assert.Equal(0, Tweens.activeCount);
    }

    [Fact]
    public void A_throwing_setter_is_reported_and_its_tween_dropped_while_others_go_on()
    {
        var errors = new List<string>();
        _host.World.UnhandledException += (e, where) => errors.Add(where);
        float value = 0f;
        // The setter would throw on each update. A single report after 60 frames shows that the
        // tween is dropped at the first failure, and the second tween still reaches its end.
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        Tweens.To(() => value, v => value = v, 1f, 0.5f);
        _host.RunSeconds(1f);

        Assert.Single(errors);
        Assert.False(broken.isActive);
        Assert.Equal(1f, value);
    }
}
