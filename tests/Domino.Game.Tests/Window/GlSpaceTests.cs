/*
 * Checks that GlSpace agrees with the engine's camera about where a point lands on a 540 by 960
 * screen. Each case turns the camera, sends a few points in camera space through the GlSpace
 * matrices by hand, and compares the resulting pixel with WorldToScreenPoint, for perspective and
 * orthographic views.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Raylib;
using Domino.Engine.Rendering;

namespace Domino.Game.Tests.Window;

/// <summary>The matrices handed to OpenGL project like the engine's camera, without needing a window.</summary>
public sealed class GlSpaceTests
{
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 30f, 50f)]
    [InlineData(true, -40f, 15f)]
    public void Gl_matrices_put_points_on_the_cameras_pixels(bool orthographic, float yaw, float pitch)
    {
        var host = new HeadlessHost(540, 960);
        var cameraObject = new SceneObject("Camera");
        cameraObject.transform.rotation = EulerAngles.ToQuaternion(pitch, yaw, 0f);
        cameraObject.transform.position = new Vector3(0.3f, 1.5f, -2f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.fieldOfView = 40f;
        host.Step();
        var viewProjection = GlSpace.View(camera) * GlSpace.Projection(camera, host.World.Screen.aspect);

        foreach (var offset in new[] { new Vector3(0.2f, -0.1f, 1.5f), new Vector3(-0.4f, 0.3f, 3f), new Vector3(0f, 0f, 0.5f) })
        {
            var point = camera.transform.TransformPoint(offset);
            var clip = Vector4.Transform(new Vector4(GlSpace.Point(point), 1f), viewProjection);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            // Normalized y points up while pixel rows count down, hence the flip: ndc (0, 0) lands
            // on (270, 480), and ndc y = 1 on row 0.
            var pixel = new Vector2((ndc.X + 1f) / 2f * 540f, (1f - ndc.Y) / 2f * 960f);
            var expected = camera.WorldToScreenPoint(point);

            Assert.True(Vector2.Distance(pixel, new Vector2(expected.X, expected.Y)) < 0.01f, $"{offset}: {pixel} vs {expected}");
            // OpenGL clips depth to -1 through 1, so a point outside that range would not be drawn
            // even with the right pixel.
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }
}
