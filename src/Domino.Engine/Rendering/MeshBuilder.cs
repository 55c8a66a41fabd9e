/*
 * Builds the vertices, normals and triangle indices of simple shapes in growing lists and hands
 * them to a new Mesh as arrays. Corner order does not decide the winding: every triangle ends in
 * the AddOutwardTriangle overload that takes an outward direction, which swaps two indices when
 * needed. Flat faces that meet at a hard edge have their own copies of the corners, because a
 * vertex holds just one normal.
 */
using System.Numerics;

namespace Domino.Engine.Rendering;

/// <summary>Low-poly primitive meshes, centred on the origin unless said otherwise.</summary>
public static class MeshBuilder
{
    /// <summary>A box of the given full size.</summary>
    public static Mesh Box(string name, Vector3 size)
    {
        var h = size / 2f;
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var idx = new List<int>();
        // The three arguments are unit axes, n out of the face and u and v along it, so
        // multiplying by h picks one half extent each. For size (2, 4, 6) and n = +x, c is (1, 0,
        // 0) and the corners lie at z ±3 and y ±2.
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // Taken before the corners are added, so it is the index of the first of them.
            int start = verts.Count;
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            verts.Add(c - du - dv); verts.Add(c + du - dv); verts.Add(c + du + dv); verts.Add(c - du + dv);
            for (int i = 0; i < 4; i++) norms.Add(n);
            AddQuad(idx, start, n, verts);
        }
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        // Opposite faces pass the same u and v, so one of each pair comes out wound the wrong way
        // until AddQuad turns it.
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return new Mesh(name, verts.ToArray(), norms.ToArray(), idx.ToArray());
    }

    /// <summary>An upright cylinder (or a cone when the radii differ) from y = -height/2 to +height/2.</summary>
    public static Mesh Cylinder(string name, float bottomRadius, float topRadius, float height, int segments = 12)
    {
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var idx = new List<int>();
        float y0 = -height / 2f, y1 = height / 2f;
        // The upward part of the side's normal for an outward part of 1. Radii 2 and 1 over height
        // 2 give 0.5, and (1, 0.5) is at right angles to the side's direction (-1, 2). The lower
        // limit keeps a zero height from dividing by zero.
        float slope = (bottomRadius - topRadius) / Math.Max(height, 1e-6f);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            int s = verts.Count;
            verts.Add(d0 * bottomRadius + new Vector3(0, y0, 0));
            verts.Add(d1 * bottomRadius + new Vector3(0, y0, 0));
            verts.Add(d1 * topRadius + new Vector3(0, y1, 0));
            verts.Add(d0 * topRadius + new Vector3(0, y1, 0));
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            // Neighbouring segments repeat the vertices at their joint but give them matching
            // normals, so the side can shade as round.
            norms.Add(n0); norms.Add(n1); norms.Add(n1); norms.Add(n0);
            // The sum of both directions points out through the middle of the panel. The slope can
            // be left out, as only the sign of a dot product is used.
            AddQuad(idx, s, Vector3.Normalize(d0 + d1), verts);
            AddCapTriangle(verts, norms, idx, new Vector3(0, y1, 0), d0 * topRadius + new Vector3(0, y1, 0), d1 * topRadius + new Vector3(0, y1, 0), Vector3.UnitY);
            AddCapTriangle(verts, norms, idx, new Vector3(0, y0, 0), d0 * bottomRadius + new Vector3(0, y0, 0), d1 * bottomRadius + new Vector3(0, y0, 0), -Vector3.UnitY);
        }
        return new Mesh(name, verts.ToArray(), norms.ToArray(), idx.ToArray());
    }

    /// <summary>A sphere of latitude rings and longitude segments.</summary>
    public static Mesh Sphere(string name, float radius, int rings = 8, int segments = 12)
    {
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var idx = new List<int>();
        // Both loops include their end: the last column repeats the first one's place, so the
        // index step below needs no wrap-around. The defaults give 9 × 13 = 117 vertices.
        for (int r = 0; r <= rings; r++)
        {
            // Runs from 0 at the top pole to pi at the bottom one.
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                verts.Add(n * radius);
                norms.Add(n);
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // Vertex b sits one ring below a, in the same column. With 12 segments a ring has
                // 13 vertices, so r = 1 and s = 2 give a = 15 and b = 28.
                int a = r * (segments + 1) + s, b = a + segments + 1;
                AddOutwardTriangle(idx, verts, a, b, a + 1);
                AddOutwardTriangle(idx, verts, a + 1, b, b + 1);
            }
        return new Mesh(name, verts.ToArray(), norms.ToArray(), idx.ToArray());
    }

    /// <summary>A triangular prism for roofs: its ridge runs along x at y = +height/2, its base spans z from -depth/2 to +depth/2 at y = -height/2.</summary>
    public static Mesh Prism(string name, Vector3 size)
    {
        var h = size / 2f;
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var idx = new List<int>();
        // The centroid of the triangular cross-section, a point inside the prism against which
        // each face's normal is turned outward.
        var inside = new Vector3(0, -h.Y / 3f, 0);
        void Flat(params Vector3[] corners)
        {
            int start = verts.Count;
            // The first three corners set the normal for the whole face, so the corners must lie
            // in one plane.
            var n = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
            if (Vector3.Dot(n, corners[0] - inside) < 0) n = -n;
            foreach (var c in corners) { verts.Add(c); norms.Add(n); }
            // Fans out from the first corner: four corners give triangles 0-1-2 and 0-2-3, three
            // give one.
            for (int i = 1; i + 1 < corners.Length; i++) AddOutwardTriangle(idx, verts, start, start + i, start + i + 1, n);
        }
        Vector3 Ridge(float x) => new(x * h.X, h.Y, 0);
        Vector3 Eave(float x, float z) => new(x * h.X, -h.Y, z * h.Z);
        Flat(Eave(-1, -1), Eave(1, -1), Ridge(1), Ridge(-1));
        Flat(Eave(-1, 1), Eave(1, 1), Ridge(1), Ridge(-1));
        Flat(Eave(-1, -1), Eave(1, -1), Eave(1, 1), Eave(-1, 1));
        Flat(Eave(-1, -1), Eave(-1, 1), Ridge(-1));
        Flat(Eave(1, -1), Eave(1, 1), Ridge(1));
        return new Mesh(name, verts.ToArray(), norms.ToArray(), idx.ToArray());
    }

    /// <summary>A flat ring lying in the x-z plane: a washer from <paramref name="innerRadius"/> to <paramref name="outerRadius"/>, from y = -height/2 to +height/2.</summary>
    public static Mesh Ring(string name, float innerRadius, float outerRadius, float height, int segments = 24)
    {
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var idx = new List<int>();
        var up = new Vector3(0, height / 2f, 0);
        // Normal na goes to a and d, nb to b and c, so callers pass the corners in the order d0,
        // d1, d1, d0.
        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 outward)
        {
            int s = verts.Count;
            verts.Add(a); verts.Add(b); verts.Add(c); verts.Add(d);
            norms.Add(na); norms.Add(nb); norms.Add(nb); norms.Add(na);
            AddQuad(idx, s, outward, verts);
        }
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            Vector3 In(Vector3 d) => d * innerRadius;
            Vector3 Out(Vector3 d) => d * outerRadius;
            Quad(Out(d0) - up, Out(d1) - up, Out(d1) + up, Out(d0) + up, d0, d1, d0 + d1);
            // The inner wall faces the axis, so its normals and outward direction are the outer
            // wall's negated.
            Quad(In(d0) - up, In(d1) - up, In(d1) + up, In(d0) + up, -d0, -d1, -(d0 + d1));
            Quad(In(d0) + up, In(d1) + up, Out(d1) + up, Out(d0) + up, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY);
            Quad(In(d0) - up, In(d1) - up, Out(d1) - up, Out(d0) - up, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY);
        }
        return new Mesh(name, verts.ToArray(), norms.ToArray(), idx.ToArray());
    }

    /// <summary>A one-sided rectangle in the x-y plane whose front faces -z, for markings laid on a face.</summary>
    public static Mesh Quad(string name, Vector2 size)
    {
        var h = size / 2f;
        var verts = new List<Vector3> { new(-h.X, -h.Y, 0), new(h.X, -h.Y, 0), new(h.X, h.Y, 0), new(-h.X, h.Y, 0) };
        var idx = new List<int>();
        AddQuad(idx, 0, -Vector3.UnitZ, verts);
        return new Mesh(name, verts.ToArray(), Enumerable.Repeat(-Vector3.UnitZ, 4).ToArray(), idx.ToArray());
    }

    /// <summary>
    /// Splits four corners along the diagonal from first to third; they must follow the outline, in
    /// either direction, or the halves would not fill it.
    /// </summary>
    private static void AddQuad(List<int> idx, int start, Vector3 outward, List<Vector3> verts)
    {
        AddOutwardTriangle(idx, verts, start, start + 1, start + 2, outward);
        AddOutwardTriangle(idx, verts, start, start + 2, start + 3, outward);
    }

    private static void AddCapTriangle(List<Vector3> verts, List<Vector3> norms, List<int> idx, Vector3 c, Vector3 p0, Vector3 p1, Vector3 n)
    {
        // A cone's tip has radius 0, so p0 and p1 meet and the cap has no area. The limit is a
        // squared distance: points closer than 1e-6 are skipped.
        if (Vector3.DistanceSquared(p0, p1) < 1e-12f) return;
        int s = verts.Count;
        verts.Add(c); verts.Add(p0); verts.Add(p1);
        norms.Add(n); norms.Add(n); norms.Add(n);
        AddOutwardTriangle(idx, verts, s, s + 1, s + 2, n);
    }

    /// <summary>
    /// Uses the triangle's centre, seen from the origin, as its outward direction; this suits a
    /// convex shape around the origin, such as the sphere.
    /// </summary>
    private static void AddOutwardTriangle(List<int> idx, List<Vector3> verts, int a, int b, int c)
    {
        var centre = (verts[a] + verts[b] + verts[c]) / 3f;
        AddOutwardTriangle(idx, verts, a, b, c, centre);
    }

    /// <summary>Adds a triangle wound clockwise when seen from the <paramref name="outward"/> side (left-handed front face).</summary>
    private static void AddOutwardTriangle(List<int> idx, List<Vector3> verts, int a, int b, int c, Vector3 outward)
    {
        // With a = (0, 0, 0), b = (1, 0, 0) and c = (0, 1, 0), n is (0, 0, 1): outward +z keeps a,
        // b, c and -z gives a, c, b.
        var n = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
        // In a left-handed world a clockwise front face has its cross product pointing outward.
        if (Vector3.Dot(n, outward) >= 0) { idx.Add(a); idx.Add(b); idx.Add(c); }
        else { idx.Add(a); idx.Add(c); idx.Add(b); }
    }
}
