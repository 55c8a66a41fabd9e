using System.Numerics;

namespace Domino.Game;

/// <summary>The vertical field of view a perspective camera needs to keep given world points inside its view.</summary>
public static class ViewFitting
{
    /// <summary>Share of each half of the view kept clear at the screen's edges.</summary>
    public const float EdgeMargin = 0.04f;

    /// <summary>The base value fitted to the screen's shape: divided by the aspect on tall screens, by three quarters of it otherwise.</summary>
    public static float FittedFov(float baseFov, float aspect) =>
        aspect < 0.6f ? baseFov / aspect : baseFov / (aspect * 0.75f);

    /// <summary>The smallest vertical field of view, in degrees, that shows every point from a camera at
    /// <paramref name="position"/> turned by <paramref name="rotation"/>; 0 when there is nothing to show.</summary>
    /// <remarks>Points behind the camera cannot be brought into view and are left out.</remarks>
    public static float FovShowing(IReadOnlyList<Vector3> points, Vector3 position, Quaternion rotation, float aspect)
    {
        var toCamera = Quaternion.Inverse(rotation);
        float slope = 0f;
        foreach (var point in points)
        {
            var c = Vector3.Transform(point - position, toCamera);
            if (c.Z <= 0f) continue;
            slope = MathF.Max(slope, MathF.Max(MathF.Abs(c.Y), MathF.Abs(c.X) / aspect) / c.Z);
        }
        return 2f * MathF.Atan(slope / (1f - EdgeMargin)) * 180f / MathF.PI;
    }
}
