using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Engine.Raylib;

/// <summary>
/// The engine's left-handed world (z forward) as OpenGL's right-handed one: every position, matrix
/// and direction crosses here with z mirrored.
/// </summary>
/// <remarks>
/// Matrices are in System.Numerics' row-vector convention; transpose them before raylib gets them.
/// The mirror keeps the picture, so front faces still wind clockwise on screen where OpenGL expects
/// counter-clockwise: the renderer culls OpenGL's front side. Projections follow OpenGL: the eye
/// looks along -z and depth runs from -1 to 1.
/// </remarks>
internal static class GlSpace
{
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => localToWorld * MirrorZ;

    /// <summary>Mirrored world to mirrored camera space, where the camera looks along -z.</summary>
    public static Matrix4x4 View(Camera camera) => MirrorZ * camera.worldToCameraMatrix * MirrorZ;

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float near = camera.nearClipPlane, far = camera.farClipPlane;
        var m = new Matrix4x4();
        if (camera.orthographic)
        {
            float halfH = camera.orthographicSize;
            m.M11 = 1f / (halfH * aspect);
            m.M22 = 1f / halfH;
            m.M33 = -2f / (far - near);
            m.M43 = -(far + near) / (far - near);
            m.M44 = 1f;
            return m;
        }
        float f = 1f / MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        m.M11 = f / aspect;
        m.M22 = f;
        m.M33 = (far + near) / (near - far);
        m.M34 = -1f;
        m.M43 = 2f * far * near / (near - far);
        return m;
    }
}
