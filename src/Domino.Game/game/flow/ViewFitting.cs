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

    /// <summary>Steps of the pitch search, in degrees, and how far it looks either way.</summary>
    private const float PitchStep = 0.5f, PitchReach = 12f;

    /// <summary>The camera's turn, tipped about its own side axis, and the smallest field of view that shows every point
    /// between the bands kept clear at the top and the bottom of the screen (shares of its height).</summary>
    /// <remarks>Tipping moves the picture up or down, so a band on one side costs less than widening the view alone.</remarks>
    public static (Quaternion rotation, float fov) FitBetweenBands(IReadOnlyList<Vector3> points, Vector3 position, Quaternion rotation, float aspect, float top, float bottom)
    {
        var best = (rotation, fov: float.MaxValue);
        var side = Vector3.Transform(Vector3.UnitX, rotation);
        for (float pitch = -PitchReach; pitch <= PitchReach + 1e-3f; pitch += PitchStep)
        {
            var tipped = Quaternion.CreateFromAxisAngle(side, pitch * MathF.PI / 180f) * rotation;
            float fov = FovBetweenBands(points, position, tipped, aspect, top, bottom);
            if (fov < best.fov - 1e-4f) best = (tipped, fov);
        }
        return best;
    }

    private static float FovBetweenBands(IReadOnlyList<Vector3> points, Vector3 position, Quaternion rotation, float aspect, float top, float bottom)
    {
        var toCamera = Quaternion.Inverse(rotation);
        float up = 1f - 2f * top, down = 1f - 2f * bottom;
        if (up <= 0f || down <= 0f) return FovShowing(points, position, rotation, aspect);
        float tan = 0f;
        foreach (var point in points)
        {
            var c = Vector3.Transform(point - position, toCamera);
            if (c.Z <= 0f) continue;
            float y = c.Y / c.Z;
            tan = MathF.Max(tan, y >= 0f ? y / up : -y / down);
            tan = MathF.Max(tan, MathF.Abs(c.X) / c.Z / aspect / (1f - EdgeMargin));
        }
        return 2f * MathF.Atan(tan) * 180f / MathF.PI;
    }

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
