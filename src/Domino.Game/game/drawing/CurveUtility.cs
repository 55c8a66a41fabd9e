using System.Numerics;

namespace MaUtils;

/// <summary>Geometry of drawn paths on the floor.</summary>
public static class CurveUtility
{
    /// <summary>Whether segments p1-p2 and p3-p4 cross in the x-z plane, ends included; the crossing point has y 0.</summary>
    public static bool LineSegmentsIntersection(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, out Vector3 intersection)
    {
        intersection = Vector3.Zero;
        float rx = p2.X - p1.X, rz = p2.Z - p1.Z;
        float sx = p4.X - p3.X, sz = p4.Z - p3.Z;
        float d = rx * sz - rz * sx;
        if (d == 0f) return false;
        float u = (rz * (p3.X - p1.X) - rx * (p3.Z - p1.Z)) / d;
        if (u > 1f || u < 0f) return false;
        float t = ((p3.X - p1.X) * sz - (p3.Z - p1.Z) * sx) / d;
        if (t < 0f || t > 1f) return false;
        intersection = new Vector3(p1.X + rx * t, 0f, p1.Z + rz * t);
        return true;
    }
}
