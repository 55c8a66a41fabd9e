/*
 * Checks when a routine runs, waits and stops. The shared Steps routine logs "begin", yields the
 * wait under test and logs "end", so the length of the log tells how far it has come. The host's
 * frames last 1/60 s, which turns waits in seconds into a known number of steps.
 */
using System.Collections;
using Domino.Engine.Core;
using Domino.Engine.Hosting;

namespace Domino.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Adds nothing: the tests only need a component on which to start routines.
    /// </summary>
    private sealed class Host : Behaviour { }

    private static IEnumerator Steps(List<string> log, object wait)
    {
        log.Add("begin");
        yield return wait;
        log.Add("end");
    }

    /// <summary>
    /// Pairs each wait with the frames it takes: at 60 frames a second, 0.5 s are 30 and 0.25 s are
    /// 15. A null waits for one frame.
    /// </summary>
    public static TheoryData<object, int> Waits => new()
    {
        { null!, 1 },
        { new WaitFrames(3), 3 },
        { new WaitSeconds(0.5f), 30 },
        { new WaitRealSeconds(0.25f), 15 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_after_its_wait(object wait, int frames)
    {
        var host = new HeadlessHost();
        var owner = new SceneObject().AddComponent<Host>();
        var log = new List<string>();
        owner.StartRoutine(Steps(log, wait));
        Assert.Equal(new[] { "begin" }, log);
        // One frame short of the wait nothing may have happened, so a routine resuming too early
        // fails here and one resuming too late fails after the next step. For the null wait this
        // is zero steps.
        host.Step(frames - 1);
        Assert.Single(log);
        host.Step();
        Assert.Equal(new[] { "begin", "end" }, log);
    }

    private sealed class StartsInUpdate : Behaviour
    {
        public readonly List<string> log = new();
        private bool _started;

        protected internal override void Update()
        {
            // Update comes every frame, but the routine must be started once or the log would fill
            // with further begins.
            if (_started) return;
            _started = true;
            StartRoutine(Steps(log, null!));
        }
    }

    [Fact]
    public void A_routine_started_during_a_frame_waits_at_least_until_the_next_one()
    {
        var host = new HeadlessHost();
        var owner = new SceneObject().AddComponent<StartsInUpdate>();
        host.Step();
        // The routine began in the middle of this frame, and its one-frame wait must not end
        // within the same one.
        Assert.Equal(new[] { "begin" }, owner.log);
        host.Step();
        Assert.Equal(new[] { "begin", "end" }, owner.log);
    }

    [Fact]
    public void Game_time_waits_stop_while_paused_and_real_time_waits_do_not()
    {
        var host = new HeadlessHost();
        var owner = new SceneObject().AddComponent<Host>();
        var game = new List<string>();
        var real = new List<string>();
        owner.StartRoutine(Steps(game, new WaitSeconds(0.1f)));
        owner.StartRoutine(Steps(real, new WaitRealSeconds(0.1f)));
        Time.timeScale = 0f;
        // Ten times the wait of 0.1 s, but with a time scale of zero the game clock gains nothing
        // from it.
        host.RunSeconds(1f);
        Assert.Single(game);
        Assert.Equal(2, real.Count);
    }

    [Fact]
    public void Routines_stop_when_stopped_when_their_object_is_disabled_or_destroyed()
    {
        var host = new HeadlessHost();
        // One routine for each way of stopping: by its handle, by deactivating its object and by
        // destroying it.
        var logs = Enumerable.Range(0, 3).Select(_ => new List<string>()).ToArray();
        var owners = logs.Select(_ => new SceneObject().AddComponent<Host>()).ToArray();
        var stopped = owners[0].StartRoutine(Steps(logs[0], new WaitFrames(2)));
        owners[1].StartRoutine(Steps(logs[1], new WaitFrames(2)));
        owners[2].StartRoutine(Steps(logs[2], new WaitFrames(2)));
        stopped.Stop();
        owners[1].sceneObject.SetActive(false);
        SceneObject.Destroy(owners[2].sceneObject);
        // Five steps are well past the two-frame wait, so a routine still alive would have logged
        // its end.
        host.Step(5);
        Assert.All(logs, l => Assert.Single(l));
        Assert.False(stopped.isRunning);
    }

    [Fact]
    public void Nested_routines_and_awaited_routines_finish_before_the_outer_one_goes_on()
    {
        var host = new HeadlessHost();
        var owner = new SceneObject().AddComponent<Host>();
        var log = new List<string>();
        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as part of this routine, while the next line starts a
            // separate routine and waits for its handle. Both must hold "outer" back.
            yield return Steps(log, new WaitFrames(2));
            yield return owner.StartRoutine(Steps(log, new WaitFrames(3)));
            log.Add("outer");
        }
        owner.StartRoutine(Outer());
        // The two waits take five frames together; ten leave room for the passing from one to the
        // other.
        host.Step(10);
        Assert.Equal(new[] { "begin", "end", "begin", "end", "outer" }, log);
    }
}
