using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Engine.Raylib.Shadows;

/// <summary>Fits the key light's view and orthographic box around what the camera sees of the floor, in OpenGL space.</summary>
/// <remarks>
/// The camera's corner rays meet the floor's plane (y 0), or stop at <see cref="FarthestGround"/>;
/// the box holds those points and their near ends, reaches <see cref="CasterHeight"/> above them
/// towards the light so tall props still cast, and is snapped to whole texels so shadows do not
/// crawl when the camera moves.
/// </remarks>
internal static class LightFit
{
    private const float FarthestGround = 30f;
    private const float CasterHeight = 2.5f;
    private const float Margin = 0.1f;

    private static readonly Vector2[] Corners = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];

    public static (Matrix4x4 view, Matrix4x4 projection) Fit(Camera camera, Screen screen, Vector3 lightForward, int mapSize)
    {
        var direction = Vector3.Normalize(GlSpace.Point(lightForward));
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, direction, up);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < Corners.Length; i++)
        {
            var ray = camera.ScreenPointToRay(Corners[i] * new Vector2(screen.width, screen.height));
            float distance = ray.direction.Y < -1e-4f ? MathF.Min(-ray.origin.Y / ray.direction.Y, FarthestGround) : FarthestGround;
            Include(view, ray.GetPoint(distance), ref min, ref max);
            Include(view, ray.GetPoint(MathF.Min(distance, camera.nearClipPlane)), ref min, ref max);
            Include(view, ray.GetPoint(distance) + CasterHeight * Vector3.UnitY, ref min, ref max);
        }
        float texel = MathF.Max(max.X - min.X, max.Y - min.Y) / mapSize;
        min.X = MathF.Floor(min.X / texel) * texel - Margin;
        min.Y = MathF.Floor(min.Y / texel) * texel - Margin;
        max.X = MathF.Ceiling(max.X / texel) * texel + Margin;
        max.Y = MathF.Ceiling(max.Y / texel) * texel + Margin;
        return (view, Orthographic(min, max));
    }

    private static void Include(in Matrix4x4 view, Vector3 world, ref Vector3 min, ref Vector3 max)
    {
        var p = Vector3.Transform(GlSpace.Point(world), view);
        min = Vector3.Min(min, p);
        max = Vector3.Max(max, p);
    }

    /// <summary>OpenGL's orthographic box: depth from -1 at the near face to 1 at the far face; the light looks along -z.</summary>
    private static Matrix4x4 Orthographic(Vector3 min, Vector3 max)
    {
        float near = -max.Z - Margin, far = -min.Z + Margin;
        var m = new Matrix4x4
        {
            M11 = 2f / (max.X - min.X),
            M22 = 2f / (max.Y - min.Y),
            M33 = -2f / (far - near),
            M41 = -(max.X + min.X) / (max.X - min.X),
            M42 = -(max.Y + min.Y) / (max.Y - min.Y),
            M43 = -(far + near) / (far - near),
            M44 = 1f,
        };
        return m;
    }
}
