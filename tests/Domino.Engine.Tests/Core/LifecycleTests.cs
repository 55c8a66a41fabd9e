/*
 * Checks the order in which a Behaviour's callbacks arrive as objects are created, activated,
 * stepped and destroyed. A Recorder writes down each callback by name, and the tests compare that
 * list after every action, which shows what happens at once and what waits for the host's next
 * step. The fixed step runs on a clock of its own, so some tests leave "fixed" out of the
 * comparison.
 */
using Domino.Engine.Core;
using Domino.Engine.Hosting;

namespace Domino.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Overrides the callbacks with nothing but a note of the call, so the list holds their exact
    /// order.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> calls = new();
        protected internal override void Awake() => calls.Add("awake");
        protected internal override void OnEnable() => calls.Add("enable");
        protected internal override void Start() => calls.Add("start");
        protected internal override void Update() => calls.Add("update");
        protected internal override void LateUpdate() => calls.Add("late");
        protected internal override void FixedUpdate() => calls.Add("fixed");
        protected internal override void OnDisable() => calls.Add("disable");
        protected internal override void OnDestroy() => calls.Add("destroy");
    }

    [Fact]
    public void A_behaviour_goes_through_awake_enable_start_then_frames_then_disable_and_destroy()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("thing");
        var rec = obj.AddComponent<Recorder>();
        Assert.Equal(new[] { "awake", "enable" }, rec.calls);

        host.Step();
        // A 1/60 s frame owes no 0.02 s step yet; the second frame owes one.
        Assert.Equal(new[] { "awake", "enable", "start", "update", "late" }, rec.calls);
        host.Step();
        // The first five calls were checked above. Two frames make about 0.033 s, which owes one
        // fixed step of 0.02 s, and that runs before the frame's update.
        Assert.Equal(new[] { "fixed", "update", "late" }, rec.calls.Skip(5));

        rec.calls.Clear();
        SceneObject.Destroy(obj);
        // Destroy only marks the object: no callback runs until the next step.
        Assert.Empty(rec.calls);
        host.Step();
        // The marked object still gets its whole frame, and only then is it disabled and
        // destroyed.
        Assert.Equal(new[] { "update", "late", "disable", "destroy" }, rec.calls.Where(c => c != "fixed"));
        Assert.True(obj.destroyed);
        Assert.DoesNotContain(obj, host.World.Scenes.activeScene.rootObjects);
    }

    [Fact]
    public void An_inactive_tree_wakes_when_activated_and_its_children_follow_the_parent()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("parent", active: false);
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform);
        var rec = child.AddComponent<Recorder>();
        Assert.False(child.activeInHierarchy);
        // Being active itself is not enough for the child: under an inactive parent not even awake
        // is called.
        Assert.Empty(rec.calls);

        parent.SetActive(true);
        Assert.Equal(new[] { "awake", "enable" }, rec.calls);
        parent.SetActive(false);
        parent.SetActive(true);
        // Awake comes only with the first activation; later ones bring just disable and enable.
        Assert.Equal(new[] { "awake", "enable", "disable", "enable" }, rec.calls);
        host.Step();
        // However often the tree was switched before the step, start is called once.
        Assert.Equal(1, rec.calls.Count(c => c == "start"));
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_frames_and_starts_only_once_enabled()
    {
        var host = new HeadlessHost();
        var rec = new SceneObject().AddComponent<Recorder>();
        // The component was awake and enabled as soon as it was added, so switching it off adds a
        // disable before any frame has run.
        rec.enabled = false;
        host.Step(3);
        Assert.Equal(new[] { "awake", "enable", "disable" }, rec.calls);
        rec.enabled = true;
        host.Step();
        // Start was held back through the three disabled frames and comes in the first enabled
        // one, before its update.
        Assert.Equal(new[] { "enable", "start", "update", "late" }, rec.calls.Skip(3).Where(c => c != "fixed"));
    }

    [Fact]
    public void An_exception_in_a_callback_is_reported_and_the_loop_goes_on()
    {
        var host = new HeadlessHost();
        var errors = new List<string>();
        host.World.UnhandledException += (_, where) => errors.Add(where);
        Log.Enabled = false;
        new SceneObject("bad").AddComponent<Thrower>();
        var rec = new SceneObject("good").AddComponent<Recorder>();
        host.Step(2);
        Log.Enabled = true;
        // One report for each of the two steps: a behaviour that throws is called again in the
        // next frame.
        Assert.Equal(2, errors.Count);
        // The recorder was added after the thrower and still gets its updates.
        Assert.Contains("update", rec.calls);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
