/*
 * Checks that MeshCombiner bakes a position, a scale and an optional rotation into copied geometry
 * without spoiling the solid. The tests chain Add calls on a fresh combiner, merge them with
 * ToMesh and measure the result, partly with helpers imported from MeshBuilderTests. Signed volume
 * is the main probe, because it turns negative when triangles face inward.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using static Domino.Engine.Tests.Rendering.MeshBuilderTests;

namespace Domino.Engine.Tests.Rendering;

public class MeshCombinerTests
{
    private static readonly Mesh Cube = MeshBuilder.Box("cube", Vector3.One);

    [Fact]
    public void Placed_copies_keep_their_volume_size_and_outward_winding()
    {
        var combined = new MeshCombiner()
            .Add(Cube, new Vector3(2, 0, 0), new Vector3(1, 2, 1))
            .Add(Cube, new Vector3(-2, 0, 0), new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0, 45, 30))
            .ToMesh("pair");

        Assert.Equal(2 * Cube.vertices.Length, combined.vertices.Length);
        // Scaling a unit cube by 1, 2, 1 gives volume 2 and by 0.5 on each axis gives 0.125;
        // rotation changes neither.
        Assert.Equal(2f + 0.125f, SignedVolume(combined), 3);
        AssertWindingMatchesNormals(combined);
        // The first copy alone sets this corner: its centre (2, 0, 0) plus half its size (0.5, 1,
        // 0.5).
        Assert.Equal(new Vector3(2.5f, 1f, 0.5f), combined.boundsMax);
    }

    [Fact]
    public void Mirrored_copies_are_rewound_so_they_still_face_outward()
    {
        var prism = MeshBuilder.Prism("p", Vector3.One);
        var mirrored = new MeshCombiner().Add(prism, Vector3.Zero, new Vector3(-1, 1, 1)).ToMesh("m");

        // Mirroring without reversing the triangles would give -0.5 here.
        Assert.Equal(0.5f, SignedVolume(mirrored), 4);
        AssertWindingMatchesNormals(mirrored);
    }

    [Fact]
    public void Normals_stay_perpendicular_to_stretched_faces()
    {
        // A sheared-looking slope: a prism stretched wide keeps its roof normals square to the roof.
        var wide = new MeshCombiner().Add(MeshBuilder.Prism("p", Vector3.One), Vector3.Zero, new Vector3(1, 1, 4)).ToMesh("w");
        for (int i = 0; i < wide.indices.Length; i += 3)
        {
            var a = wide.vertices[wide.indices[i]];
            var edge1 = wide.vertices[wide.indices[i + 1]] - a;
            var edge2 = wide.vertices[wide.indices[i + 2]] - a;
            var n = wide.normals[wide.indices[i]];
            Assert.Equal(1f, n.Length(), 4);
            Assert.Equal(0f, Vector3.Dot(n, edge1), 4);
            Assert.Equal(0f, Vector3.Dot(n, edge2), 4);
        }
    }

    [Fact]
    public void A_flattening_transform_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new MeshCombiner().Add(Cube, Vector3.Zero, new Vector3(1, 0, 1)));
    }
}
