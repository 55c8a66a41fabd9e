using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Engine.Rendering;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.PixelFormats;
using Color = Domino.Engine.Rendering.Color;

namespace Domino.Game.Tests.Window;

/// <summary>What the window shows agrees with the engine's camera: an object lands on the pixel the camera projects it to.</summary>
public sealed class ProjectionTests : IDisposable
{
    private const float CubeSize = 0.2f;
    private readonly string _folder = Directory.CreateTempSubdirectory("domino-projection-").FullName;

    public static TheoryData<bool, float, float, float> Views => new()
    {
        // orthographic, camera yaw and pitch in degrees, camera height
        { false, 0f, 0f, 0f },
        { false, 25f, 35f, 2f },
        { true, -30f, 20f, 1f },
    };

    [DisplayTheory]
    [MemberData(nameof(Views))]
    public void A_lit_cube_appears_where_the_camera_projects_it(bool orthographic, float yaw, float pitch, float height)
    {
        var world = new GameWorld();
        world.MakeCurrent();
        // Off centre on every axis, so a mirrored or flipped axis moves it away.
        var cubePosition = new Vector3(0.45f, 0.35f, 0.6f);
        var camera = AddCamera(orthographic, yaw, pitch, height, cubePosition);
        AddLitCube(cubePosition, camera.transform.rotation);
        var png = Path.Combine(_folder, "cube.png");

        int exitCode = new DesktopHost(world, new DesktopHostOptions { Frames = 3, ScreenshotPath = png }).Run();

        Assert.Equal(0, exitCode);
        world.MakeCurrent();
        var expected = camera.WorldToScreenPoint(cubePosition);
        var (centroid, brightest) = LitPixels(png);
        Assert.True(brightest > 300, $"the brightest pixel sums to {brightest}: the cube is missing or shows its unlit inner faces");
        Assert.True(Vector2.Distance(centroid, new Vector2(expected.X, expected.Y)) < 4f, $"cube drawn at {centroid}, projected to {expected}");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static Camera AddCamera(bool orthographic, float yaw, float pitch, float height, Vector3 cube)
    {
        var cameraObject = new SceneObject("Camera") { tag = Camera.MainCameraTag };
        var rotation = EulerAngles.ToQuaternion(pitch, yaw, 0f);
        // Back away from a point a little beside the cube, so it sits off the screen's centre.
        var aim = cube + new Vector3(-0.2f, 0.15f, 0f);
        cameraObject.transform.rotation = rotation;
        cameraObject.transform.position = aim - Vector3.Transform(Vector3.UnitZ, rotation) * (3f + height);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.orthographicSize = 1f;
        camera.fieldOfView = 35f;
        camera.backgroundColor = Color.Black;
        return camera;
    }

    /// <summary>A cube lit along the view with no ambient light: its outer faces are bright, its inner faces would be black.</summary>
    private static void AddLitCube(Vector3 position, Quaternion cameraRotation)
    {
        GameWorld.Current.Rendering.ambientColor = Color.Black;
        var lightObject = new SceneObject("Light");
        lightObject.transform.rotation = cameraRotation;
        lightObject.AddComponent<Light>();

        var cube = new SceneObject("Cube");
        cube.transform.position = position;
        cube.transform.rotation = EulerAngles.ToQuaternion(20f, 40f, 10f);
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Box("Cube", new Vector3(CubeSize));
        renderer.material = new Material("White", Color.White);
    }

    /// <summary>Centre of every pixel that is not background, and the largest channel sum of any pixel.</summary>
    private static (Vector2 centroid, int brightest) LitPixels(string png)
    {
        using var image = Image.Load<Rgb24>(png);
        double sumX = 0, sumY = 0;
        long count = 0;
        int brightest = 0;
        image.ProcessPixelRows(rows =>
        {
            for (int y = 0; y < rows.Height; y++)
            {
                var row = rows.GetRowSpan(y);
                for (int x = 0; x < row.Length; x++)
                {
                    int sum = row[x].R + row[x].G + row[x].B;
                    brightest = Math.Max(brightest, sum);
                    if (sum < 30) continue;
                    sumX += x + 0.5;
                    sumY += y + 0.5;
                    count++;
                }
            }
        });
        return (count == 0 ? new Vector2(float.NaN) : new Vector2((float)(sumX / count), (float)(sumY / count)), brightest);
    }
}
