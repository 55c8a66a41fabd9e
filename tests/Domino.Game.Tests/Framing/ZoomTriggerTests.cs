/*
 * Tests how the camera is framed at the start, widened or moved by triggers, and put back by a
 * reset. Rig builds a camera with SirMovesALot and optional child triggers while the object is
 * inactive, then activates it and steps once, so that the startup code sees the finished setup.
 * Tests call interact on a trigger directly, without a collision, and let the host run longer than
 * the trigger's duration before reading the camera. A last test covers the sizing of an
 * orthographic camera on its own.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;

namespace Domino.Game.Tests.Framing;

/// <summary>The fitted start framing, the zoom triggers under the camera, and the reset that puts both back.</summary>
public class ZoomTriggerTests
{
    private static readonly Vector3 Start = new(0f, 5f, -4f);

    private sealed class Rig
    {
        public readonly HeadlessHost host;
        public readonly SirMovesALot framing;
        public readonly Camera camera;

        public Rig(int width, int height, float baseFov, Action<SceneObject>? addTriggers = null)
        {
            host = new HeadlessHost(width, height);
            // Created inactive so that the base value and the triggers are in place before any
            // startup code reads them.
            var obj = new SceneObject("Main Camera", active: false) { tag = Camera.MainCameraTag };
            obj.transform.position = Start;
            camera = obj.AddComponent<Camera>();
            framing = obj.AddComponent<SirMovesALot>();
            framing._originalFov = baseFov;
            addTriggers?.Invoke(obj);
            obj.SetActive(true);
            host.Step();
        }

        /// <summary>
        /// Picks by position among the triggers of that type below the camera; the true argument
        /// also includes inactive objects.
        /// </summary>
        public T Trigger<T>(int index = 0) where T : ZoomOutTrigger => framing.sceneObject.GetComponentsInChildren<T>(true)[index];
    }

    private static T AddTrigger<T>(SceneObject camera, Action<T> author) where T : ZoomOutTrigger, new()
    {
        var obj = new SceneObject(typeof(T).Name) { layer = 27 };
        obj.transform.SetParent(camera.transform);
        obj.AddComponent<BoxCollider>().isTrigger = true;
        var trigger = obj.AddComponent<T>();
        // Runs while the camera above is still inactive, so the values set here are the ones the
        // trigger starts with.
        author(trigger);
        return trigger;
    }

    /// <summary>
    /// The base value is divided by width / height: 1000 by 2000 gives 30 / 0.5 = 60. The two wider
    /// shapes get a further factor of 4/3, so 1500 by 2000 gives 30 / 0.75 = 40 and then 53.333,
    /// and the square gives 40.
    /// </summary>
    [Theory]
    [InlineData(1000, 2000, 30f, 60f)]
    [InlineData(1500, 2000, 30f, 53.333f)]
    [InlineData(2000, 2000, 30f, 40f)]
    public void The_start_framing_fits_the_base_value_to_the_screen_shape(int width, int height, float baseFov, float expected)
    {
        var rig = new Rig(width, height, baseFov);
        Assert.Equal(expected, rig.camera.fieldOfView, 0.01f);
        Assert.Equal(expected, rig.framing.originalFov, 0.01f);
    }

    [Fact]
    public void A_second_fov_trigger_does_nothing_while_the_view_is_wider_than_the_start_framing()
    {
        // On a square screen the start framing is 40 and the trigger values stay as written. The
        // first trigger widens the view to 50, past the start, so the second must not take it on
        // to 70.
        var rig = new Rig(1000, 1000, 30f, cam =>
        {
            AddTrigger<ZoomOutFov>(cam, t => { t._newFov = 50f; t._duration = 0.5f; });
            AddTrigger<ZoomOutFov>(cam, t => { t._newFov = 70f; t._duration = 0.5f; });
        });
        rig.Trigger<ZoomOutFov>(0).interact();
        rig.host.RunSeconds(0.7f);
        Assert.Equal(50f, rig.camera.fieldOfView, 0.01f);
        rig.Trigger<ZoomOutFov>(1).interact();
        rig.host.RunSeconds(0.7f);
        Assert.Equal(50f, rig.camera.fieldOfView, 0.01f);
    }

    /// <summary>
    /// With an aspect of 0.5 the trigger's 40 becomes 80. The extra 4/3 of the start framing is not
    /// applied here.
    /// </summary>
    [Fact]
    public void The_fov_trigger_divides_its_value_by_the_aspect_when_the_scene_starts()
    {
        var rig = new Rig(1000, 2000, 30f, cam => AddTrigger<ZoomOutFov>(cam, t => { t._newFov = 40f; t._duration = 0.2f; }));
        rig.Trigger<ZoomOutFov>().interact();
        rig.host.RunSeconds(0.3f);
        Assert.Equal(80f, rig.camera.fieldOfView, 0.01f);
    }

    [Fact]
    public void Two_height_triggers_move_the_camera_by_the_sum_of_their_heights_and_each_fires_once()
    {
        var rig = new Rig(720, 1280, 22.5f, cam =>
        {
            AddTrigger<ZoomOutHeight>(cam, t => { t._additionalHeight = 0.5f; t._duration = 1f; });
            AddTrigger<ZoomOutHeight>(cam, t => { t._additionalHeight = 0.25f; t._duration = 1f; });
        });
        rig.Trigger<ZoomOutHeight>(0).interact();
        // The second trigger fires while the first move, one second long, is still under way, so
        // the two must add up and not replace each other.
        rig.host.RunSeconds(0.3f);
        rig.Trigger<ZoomOutHeight>(1).interact();
        // The repeated call must have no effect; if it counted, the total would be 1 and not 0.75.
        rig.Trigger<ZoomOutHeight>(1).interact();
        rig.host.RunSeconds(1.5f);
        // The added height shows up along world z, not y.
        AssertNear(Start + new Vector3(0f, 0f, 0.75f), rig.framing.transform.position);
    }

    [Fact]
    public void After_a_reset_the_start_framing_is_back_and_every_trigger_fires_again()
    {
        var rig = new Rig(720, 1280, 22.5f, cam =>
        {
            AddTrigger<ZoomOutHeight>(cam, t => { t._additionalHeight = 0.5f; t._duration = 1f; });
            AddTrigger<ZoomOutFov>(cam, t => { t._newFov = 30f; t._duration = 1f; });
            AddTrigger<ZoomOutOrthSize>(cam, _ => { });
        });
        float startFov = rig.framing.originalFov;
        var triggers = rig.framing.sceneObject.GetComponentsInChildren<ZoomOutTrigger>(true);
        foreach (var trigger in triggers) trigger.interact();
        rig.host.RunSeconds(0.5f);
        // A fired trigger switches its collider off, and this is how the test sees that it is
        // spent.
        Assert.All(triggers, t => Assert.False(t.GetComponent<Collider>()!.enabled));

        // Called halfway through the one-second moves. The wait that follows would show a move
        // that was still running and pulled the camera away again.
        rig.framing.resetToDefault();
        rig.host.RunSeconds(1.5f);
        AssertNear(Start, rig.framing.transform.position);
        Assert.Equal(startFov, rig.camera.fieldOfView, 0.001f);
        Assert.All(triggers, t => Assert.True(t.GetComponent<Collider>()!.enabled));

        // Firing again must move the camera by the full 0.5 from the start, with nothing left over
        // from the first round.
        rig.Trigger<ZoomOutHeight>().interact();
        rig.host.RunSeconds(1.5f);
        AssertNear(Start + new Vector3(0f, 0f, 0.5f), rig.framing.transform.position);
    }

    /// <summary>
    /// The size is the given ratio times height / width: 10 * 1920 / 1080 = 17.778. For 1536 by
    /// 2048 that gives 13.333, and the expected 14.0 is 5 percent more.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 17.778f)]
    [InlineData(1536, 2048, 14.0f)]
    public void An_orthographic_camera_is_sized_by_the_screen_ratio_with_extra_on_a_pad(int width, int height, float expected)
    {
        new HeadlessHost(width, height);
        var obj = new SceneObject("Orthographic Camera", active: false);
        var camera = obj.AddComponent<Camera>();
        camera.orthographic = true;
        var resize = obj.AddComponent<ResizeOrthComponent>();
        obj.SetActive(true);
        resize.setRatio(10f);
        Assert.Equal(expected, camera.orthographicSize, 0.01f);
        // getOrthSize gives the size before the screen ratio is applied, but with the extra
        // included: 10 in the first case and 10.5 in the second.
        Assert.Equal(expected / ((float)height / width), resize.getOrthSize(), 0.01f);
    }

    /// <summary>
    /// Allows a distance of a thousandth, since timed moves add up rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
