/*
 * Checks the shape builders by geometry instead of by listing vertices. Closed meshes are measured
 * by their signed volume, which is right in both sign and size only when the triangles face
 * outward and leave no gaps. A second helper compares each triangle's winding with its stored
 * normals, and is the one that also suits the open quad. The remaining tests pin down the bounds
 * and direction of the prism and the quad.
 */
using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>Enclosed volume by the divergence theorem: positive only when every triangle's cross product points outward.</summary>
    internal static float SignedVolume(Mesh mesh)
    {
        float sum = 0f;
        for (int i = 0; i < mesh.indices.Length; i += 3)
        {
            var a = mesh.vertices[mesh.indices[i]];
            var b = mesh.vertices[mesh.indices[i + 1]];
            var c = mesh.vertices[mesh.indices[i + 2]];
            // The triple product is six times the signed volume of the tetrahedron between the
            // origin and the triangle. Parts outside the mesh cancel out, so the origin need not
            // lie inside.
            sum += Vector3.Dot(a, Vector3.Cross(b, c));
        }
        return sum / 6f;
    }

    /// <summary>Every triangle's winding agrees with the normals stored at its corners; slivers at poles and apexes have no winding.</summary>
    internal static void AssertWindingMatchesNormals(Mesh mesh)
    {
        for (int i = 0; i < mesh.indices.Length; i += 3)
        {
            int ia = mesh.indices[i], ib = mesh.indices[i + 1], ic = mesh.indices[i + 2];
            var face = Vector3.Cross(mesh.vertices[ib] - mesh.vertices[ia], mesh.vertices[ic] - mesh.vertices[ia]);
            // A triangle with two corners in one place has a cross product near zero, whose
            // direction is only rounding noise.
            if (face.LengthSquared() < 1e-12f) continue;
            // Only the sign of the dot product counts, so the sum of the three normals needs no
            // averaging or scaling.
            var stored = mesh.normals[ia] + mesh.normals[ib] + mesh.normals[ic];
            Assert.True(Vector3.Dot(face, stored) > 0, $"{mesh.name}: triangle {i / 3} winds against its normals");
        }
    }

    /// <summary>
    /// Area of a regular polygon inscribed in the circle: one triangle of r² · sin(τ/n) / 2 per
    /// segment. With 4 segments and radius 1 this gives 2, not π, so the expected volumes match the
    /// faceted mesh and not the ideal round body.
    /// </summary>
    private static float Polygon(int segments, float radius) => segments / 2f * radius * radius * MathF.Sin(MathF.Tau / segments);

    /// <summary>
    /// The third value is the exact volume. The cone is a third of base times height, and with
    /// height 3 just the base area; the prism is half its box, 2 · 1 · 1 / 2 = 1; the ring is the
    /// outer polygon minus the hole, times 0.2.
    /// </summary>
    public static TheoryData<string, Mesh, float> ClosedMeshes => new()
    {
        { "box", MeshBuilder.Box("b", new Vector3(1, 2, 3)), 6f },
        { "cylinder", MeshBuilder.Cylinder("c", 0.5f, 0.5f, 2f, 14), Polygon(14, 0.5f) * 2f },
        { "cone", MeshBuilder.Cylinder("k", 0.5f, 0f, 3f, 10), Polygon(10, 0.5f) },
        { "prism", MeshBuilder.Prism("p", new Vector3(2, 1, 1)), 1f },
        { "ring", MeshBuilder.Ring("r", 0.5f, 1f, 0.2f, 24), (Polygon(24, 1f) - Polygon(24, 0.5f)) * 0.2f },
    };

    [Theory]
    [MemberData(nameof(ClosedMeshes))]
    public void Closed_primitives_wind_outward_and_enclose_their_volume(string kind, Mesh mesh, float volume)
    {
        float enclosed = SignedVolume(mesh);
        Assert.True(MathF.Abs(enclosed - volume) < 1e-3f, $"{kind}: encloses {enclosed}, expected {volume}");
        AssertWindingMatchesNormals(mesh);
    }

    [Fact]
    public void A_sphere_winds_outward()
    {
        var sphere = MeshBuilder.Sphere("s", 1f, 8, 12);
        // A faceted sphere lies inside the true one, so its volume must stay below 4/3 π, about
        // 4.19. The lower limit of 80 percent allows for the coarse 8 by 12 division.
        Assert.InRange(SignedVolume(sphere), 0.8f * 4f / 3f * MathF.PI, 4f / 3f * MathF.PI);
        AssertWindingMatchesNormals(sphere);
    }

    [Fact]
    public void A_prism_has_its_ridge_on_top_and_its_base_on_the_bottom()
    {
        var roof = MeshBuilder.Prism("roof", new Vector3(1, 0.4f, 0.6f));
        Assert.Equal(new Vector3(-0.5f, -0.2f, -0.3f), roof.boundsMin);
        Assert.Equal(new Vector3(0.5f, 0.2f, 0.3f), roof.boundsMax);
        // The sides slope up to a ridge along x, so vertices in the upper half can only lie at z
        // 0.
        Assert.All(roof.vertices.Where(v => v.Y > 0), v => Assert.Equal(0f, v.Z));
    }

    [Fact]
    public void A_quad_faces_minus_z()
    {
        var quad = MeshBuilder.Quad("q", new Vector2(2, 1));
        AssertWindingMatchesNormals(quad);
        // The quad is flat and encloses nothing, so the volume check cannot tell its front from
        // its back and the normals are compared directly.
        Assert.All(quad.normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.Equal(new Vector3(-1, -0.5f, 0), quad.boundsMin);
    }
}
