using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.Rendering;

/// <summary>A view into the world along its object's forward axis, perspective or orthographic.</summary>
/// <remarks>Screen points are in pixels with the origin at the top left and y growing downwards.</remarks>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;
    public bool orthographic { get; set; }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float orthographicSize { get; set; } = 1f;
    public float nearClipPlane { get; set; } = 0.01f;
    public float farClipPlane { get; set; } = 100f;
    public Color backgroundColor { get; set; } = new(0.5f, 0.7f, 0.9f);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            var cameras = GameWorld.Current.Rendering.cameras;
            foreach (var c in cameras)
                if (c.sceneObject.CompareTag(MainCameraTag)) return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public float aspect => GameWorld.Current.Screen.aspect;

    /// <summary>World to camera space: x right, y up, z forward (left-handed, like the world).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var toWorld = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(toWorld, out var inverse);
            return inverse;
        }
    }

    /// <summary>Pixel x, pixel y (top-left origin) and the depth along the view in world units.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screen = GameWorld.Current.Screen;
        var c = Vector3.Transform(world, worldToCameraMatrix);
        var (halfW, halfH) = HalfExtents(c.Z);
        float ndcX = c.X / halfW;
        float ndcY = c.Y / halfH;
        return new Vector3((ndcX + 1f) * 0.5f * screen.width, (1f - ndcY) * 0.5f * screen.height, c.Z);
    }

    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var screen = GameWorld.Current.Screen;
        float ndcX = pixel.X / Math.Max(1, screen.width) * 2f - 1f;
        float ndcY = 1f - pixel.Y / Math.Max(1, screen.height) * 2f;
        var rot = transform.rotation;
        if (orthographic)
        {
            var (halfW, halfH) = HalfExtents(1f);
            var origin = transform.position + Vector3.Transform(new Vector3(ndcX * halfW, ndcY * halfH, 0f), rot);
            return new Ray(origin, Vector3.Transform(Vector3.UnitZ, rot));
        }
        var (w, h) = HalfExtents(1f);
        var dir = Vector3.Normalize(new Vector3(ndcX * w, ndcY * h, 1f));
        return new Ray(transform.position, Vector3.Transform(dir, rot));
    }

    /// <summary>Half the view's width and height at a depth along the view.</summary>
    private (float halfW, float halfH) HalfExtents(float depth)
    {
        float halfH = orthographic ? orthographicSize : MathF.Tan(fieldOfView * MathF.PI / 360f) * depth;
        return (halfH * aspect, halfH);
    }

    protected internal override void OnEnable() => GameWorld.Current.Rendering.cameras.Add(this);
    protected internal override void OnDisable() => GameWorld.Current.Rendering.cameras.Remove(this);
}
