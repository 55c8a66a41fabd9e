/*
 * Projects the corners of the floor through the main camera and checks that they land on the
 * screen. AssertCornersInside does this for a fresh game on several screen shapes, after a resize
 * and after a reset. The last test covers the reset alone, comparing the camera with the start
 * values held by SirMovesALot.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Game.Content;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Framing;

/// <summary>The game camera shows the whole floor on every screen shape, also after the window changes size.</summary>
public class FloorInViewTests
{
    [Theory]
    [InlineData(600, 1300)]
    [InlineData(720, 1280)]
    [InlineData(1536, 2048)]
    [InlineData(1000, 1000)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Every_floor_corner_projects_inside_the_screen(int width, int height)
    {
        using var game = new GameHarness(width: width, height: height);
        game.WaitForStage();
        AssertCornersInside(game);
    }

    [Fact]
    public void A_resized_window_is_fitted_again_and_a_reset_keeps_the_new_fit()
    {
        // A narrow phone, whose canvas fits its width: the title takes less of its height than of a landscape window's.
        using var game = new GameHarness(width: 600, height: 1300);
        game.WaitForStage();
        float portrait = Camera.main!.fieldOfView;
        game.World.Screen.width = 1280;
        game.World.Screen.height = 720;
        // The new size is set directly on the screen, and one step is enough for the camera to be
        // fitted again.
        game.Step();
        AssertCornersInside(game);
        // Guards against both shapes happening to fit with the old field of view, which would
        // prove nothing about the refit.
        Assert.NotEqual(portrait, Camera.main!.fieldOfView);
        SceneQueries.Find<GameController>(game)!.reset();
        // Checked without another step, so reset itself must restore the landscape fit and not the
        // portrait one from the start.
        AssertCornersInside(game);
    }

    [Fact]
    public void Resetting_the_game_puts_the_camera_back_to_its_start_framing()
    {
        using var game = new GameHarness();
        game.WaitForStage();
        var camera = Camera.main!;
        var framing = camera.GetComponent<SirMovesALot>()!;
        // Disturbs both position and field of view, so a reset that restores only one of them
        // fails. The comparison below is exact, since the stored values are put back as they are.
        camera.transform.position += new Vector3(0f, 0f, 0.8f);
        camera.fieldOfView += 10f;
        SceneQueries.Find<GameController>(game)!.reset();
        Assert.Equal(framing.originalPos, camera.transform.position);
        Assert.Equal(framing.originalFov, camera.fieldOfView);
    }

    private static void AssertCornersInside(GameHarness game)
    {
        var screen = game.World.Screen;
        foreach (var corner in SceneSetup.FloorCorners())
        {
            var p = Camera.main!.WorldToScreenPoint(corner);
            // The depth check comes first because a point behind the camera can still give x and y
            // inside the screen. Points right on the border count as inside.
            Assert.True(p.Z > 0f && p.X >= 0f && p.X <= screen.width && p.Y >= 0f && p.Y <= screen.height,
                $"corner {corner} projects to ({p.X:F0}, {p.Y:F0}) on a {screen.width}x{screen.height} screen");
        }
    }
}
