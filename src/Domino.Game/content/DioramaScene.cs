/*
 * Lays twelve dominoes along a shallow S-curve on the shared floor; they get a renderer but no
 * collider or body, so physics leaves them standing.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game.Content;

/// <summary>The lit diorama: a floor, a camera looking down on it, two lights, and a few standing dominoes.</summary>
public static class DioramaScene
{
    public static void Build(Scene scene)
    {
        SceneSetup.AddCameraAndLights();
        SceneSetup.AddFloor(Palette.Floor);
        var colours = new[] { Palette.Red, Palette.Blue, Palette.Green, Palette.Yellow, Palette.Pink, Palette.Purple };
        for (int i = 0; i < 12; i++)
        {
            // Dividing by 11, one less than the count, brings t to exactly 1 at the last piece, so
            // x spans -0.45 to 0.45.
            float t = i / 11f;
            var pos = new Vector3(-0.45f + 0.9f * t, 0.1f, 0.25f * MathF.Sin(t * MathF.PI * 1.5f));
            var domino = new SceneObject($"Domino{i}");
            domino.transform.position = pos;
            // Yaw follows the curve's slope: about 56° at t = 0, 90° at the crest, t = 1/3.
            domino.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2 - 0.6f * MathF.Cos(t * MathF.PI * 1.5f));
            var r = domino.AddComponent<MeshRenderer>();
            r.mesh = SharedMeshes.Domino;
            r.material = new Material($"Domino{i}", colours[i % colours.Length]);
        }
    }
}
