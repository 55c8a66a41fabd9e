/*
 * Drives the flick-shot with simulated mouse input in the editor's play mode and checks the ball,
 * the controls and the arrow. Pull does a whole gesture of press, drag and release, while the
 * arrow test goes through these steps by hand to look in between. The controls listen until a shot
 * is fired and must be switched off and on to shoot again. The last test runs without the editor,
 * in a bare host that has no ball.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Input;
using Domino.Game.Content;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Drawing;

/// <summary>The flick-shot as the editor's play mode switches it on: pull back from the ball, let go, the ball rolls the other way.</summary>
public sealed class FlickShotTests
{
    [Fact]
    public void A_short_pull_fires_nothing_and_the_next_pull_still_shoots()
    {
        using var editor = PlayMode();
        var controls = SceneQueries.Find<TouchControllerV2>(editor.Game)!;
        var ball = Ball(editor);

        // Ten pixels is too short for a shot: the ball stays kinematic and the controls keep
        // listening, so the next pull needs no switching on.
        Pull(editor, new Vector2(0f, 10f));

        Assert.True(ball.body!.isKinematic);
        Assert.False(TouchControllerV2.hasShot);
        Assert.True(controls.listening);

        Pull(editor, new Vector2(0f, 300f));

        Assert.False(ball.body.isKinematic);
        Assert.True(TouchControllerV2.hasShot);
        Assert.False(controls.listening);
    }

    /// <summary>
    /// Strength is the pull's length over 500, capped at 1: 250 pixels give 0.5, and 600 give 1
    /// just as 500 do.
    /// </summary>
    [Theory]
    [InlineData(600f, 1f)]
    [InlineData(500f, 1f)]
    [InlineData(250f, 0.5f)]
    public void The_ball_leaves_opposite_to_the_pull_with_a_speed_that_grows_with_it_up_to_full_at_500_pixels(float pull, float strength)
    {
        using var editor = PlayMode();
        var controls = SceneQueries.Find<TouchControllerV2>(editor.Game)!;
        var ball = Ball(editor);
        Vector3? velocity = null;
        // The velocity is taken in the callback, at the moment of the shot, before later physics
        // steps can change it.
        controls.onShoot = () => velocity = ball.body!.velocity;

        // Down the screen and to the left: the ball goes away from the viewer and to the right.
        var direction = Vector2.Normalize(new Vector2(-1f, 2f));
        Pull(editor, direction * pull);

        Assert.NotNull(velocity);
        Assert.Equal(FlickShotRig.ShootForce * strength, velocity.Value.Length(), 2);
        Assert.True(velocity.Value.Z > 0f && velocity.Value.X > 0f, $"the ball went {velocity}");
        // The pull goes twice as far down as sideways, so the shot must have a Z twice its X. This
        // shows that the direction is mirrored without being skewed.
        Assert.Equal(2f, velocity.Value.Z / velocity.Value.X, 2);
    }

    [Fact]
    public void While_the_finger_is_held_the_arrow_points_along_the_shot_and_shows_the_strength()
    {
        using var editor = PlayMode();
        var arrow = SceneQueries.FindAny<ShootIndicator>(editor.Game);
        var at = PullStart(editor);
        editor.HoverPixel(at);
        editor.Hold(0, true);
        editor.Frame();
        // A pull of (10, 10) is about 14 pixels long, which would be only 0.028 of full strength,
        // yet the arrow shows ShortPullStrength. Pulling down and to the right aims up and to the
        // left, a yaw of 315 degrees.
        editor.HoverPixel(at + new Vector2(10f, 10f));

        Assert.True(arrow.sceneObject.activeSelf);
        Assert.Equal(TouchControllerV2.ShortPullStrength, arrow._shootFill!.amount, 3);
        Assert.Equal(315f, arrow.transform.eulerAngles.Y, 1);

        // Straight down by 250 pixels is half strength and aims along +Z, which is yaw 0.
        editor.HoverPixel(at + new Vector2(0f, 250f));
        Assert.Equal(0.5f, arrow._shootFill.amount, 2);
        Assert.Equal(0f, arrow.transform.eulerAngles.Y, 1);
        editor.Hold(0, false);
        editor.Frame();
        Assert.False(arrow.sceneObject.activeSelf);
    }

    [Fact]
    public void Switched_on_twice_the_controls_shoot_once_and_after_a_shot_only_once_switched_on_again()
    {
        using var editor = PlayMode();
        var controls = SceneQueries.Find<TouchControllerV2>(editor.Game)!;
        int shots = 0;
        controls.onShoot = () => shots++;
        // Switches off and on, then sets enabled once more while it is already true. If the
        // controls subscribed to input twice, one pull would count as two shots.
        controls.enabled = false;
        controls.enabled = true;
        controls.enabled = true;

        Pull(editor, new Vector2(0f, 300f));
        // This pull must do nothing, because the first one ended the listening.
        Pull(editor, new Vector2(0f, 300f));
        Assert.Equal(1, shots);

        controls.enabled = false;
        controls.enabled = true;
        Pull(editor, new Vector2(0f, 300f));
        Assert.Equal(2, shots);
    }

    [Fact]
    public void Without_a_ball_the_controls_log_the_missing_object_once_and_stay_inert()
    {
        var lines = new List<string>();
        // The sink is static and would outlive this test, so the finally block clears it even when
        // an assertion fails.
        Log.Sink = (level, line) => lines.Add($"{level}: {line}");
        try
        {
            var host = new HeadlessHost();
            var errors = new List<string>();
            // Exceptions from updates arrive through this event, so they must be collected here
            // for the test to notice them.
            host.World.UnhandledException += (e, where) => errors.Add(where);
            var controls = new SceneObject("Controls").AddComponent<TouchControllerV2>();
            controls.enabled = false;
            controls.enabled = true;
            host.World.Input.ReportFinger(0, new Vector2(100f, 100f));
            host.Step();
            // The finger moves 400 pixels, far more than a short pull, so it is the missing ball
            // that prevents the shot.
            host.World.Input.ReportFinger(0, new Vector2(100f, 500f));
            host.Step();
            host.Step();

            Assert.Empty(errors);
            Assert.False(controls.listening);
            // The controls were enabled a second time above, yet the error naming the ball may
            // appear only once.
            Assert.Single(lines, l => l.StartsWith("Error") && l.Contains($"\"{TouchControllerV2.BallName}\""));
        }
        finally
        {
            Log.Sink = null;
        }
    }

    private static EditorDriver PlayMode()
    {
        var editor = new EditorDriver();
        editor.Key(KeyCode.P);
        return editor;
    }

    private static ShootAtDirection Ball(EditorDriver editor) => SceneQueries.Find<ShootAtDirection>(editor.Game)!;

    /// <summary>Where a pull starts: high on the floor, so even a long pull downwards ends on the floor, not on the panels.</summary>
    private static Vector2 PullStart(EditorDriver editor) => editor.Pixel(new Vector3(0f, 0f, 2f));

    /// <summary>Presses on the floor, pulls by <paramref name="by"/> screen pixels over some frames and lets go.</summary>
    private static void Pull(EditorDriver editor, Vector2 by)
    {
        // The press gets a frame of its own before the finger moves, so the pull is measured from
        // this point. The tenth move lands exactly on the full distance, and the release follows
        // from there.
        var at = PullStart(editor);
        editor.HoverPixel(at);
        editor.Hold(0, true);
        editor.Frame();
        for (int i = 1; i <= 10; i++) editor.HoverPixel(at + by * (i / 10f));
        editor.Hold(0, false);
        editor.Frame();
    }
}
