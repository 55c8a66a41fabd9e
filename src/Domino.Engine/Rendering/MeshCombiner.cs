using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.Rendering;

/// <summary>Merges placed copies of meshes into one mesh, so a model's parts of one colour draw as a single instance.</summary>
/// <remarks>
/// Each copy is placed by a transform (scale, then rotation, then translation). Normals follow the
/// inverse transpose, so non-uniform scales keep them perpendicular; a mirroring transform has its
/// triangles rewound so they still face outward.
/// </remarks>
public sealed class MeshCombiner
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _indices = new();

    /// <summary>Adds a copy of <paramref name="mesh"/> sized by <paramref name="scale"/>, turned by Euler <paramref name="degrees"/> and moved to <paramref name="position"/>.</summary>
    public MeshCombiner Add(Mesh mesh, Vector3 position, Vector3 scale, Vector3 degrees = default) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(degrees)) * Matrix4x4.CreateTranslation(position));

    public MeshCombiner Add(Mesh mesh, Matrix4x4 transform)
    {
        if (!Matrix4x4.Invert(transform, out var inverse)) throw new ArgumentException("a flattened transform has no normals", nameof(transform));
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int start = _vertices.Count;
        foreach (var v in mesh.vertices) _vertices.Add(Vector3.Transform(v, transform));
        foreach (var n in mesh.normals) _normals.Add(Vector3.Normalize(Vector3.TransformNormal(n, normalMatrix)));
        bool mirrored = transform.GetDeterminant() < 0;
        var source = mesh.indices;
        for (int i = 0; i < source.Length; i += 3)
        {
            _indices.Add(start + source[i]);
            _indices.Add(start + source[mirrored ? i + 2 : i + 1]);
            _indices.Add(start + source[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    public Mesh ToMesh(string name) => new(name, _vertices.ToArray(), _normals.ToArray(), _indices.ToArray());
}
