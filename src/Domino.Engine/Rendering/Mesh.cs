using System.Numerics;

namespace Domino.Engine.Rendering;

/// <summary>Triangles built in code: positions, normals and indices, shared by every renderer that draws it.</summary>
/// <remarks>Triangles wind clockwise seen from outside, in the engine's left-handed world.</remarks>
public sealed class Mesh
{
    private static int _nextId;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices)
    {
        if (vertices.Length != normals.Length) throw new ArgumentException("one normal per vertex");
        if (indices.Length % 3 != 0) throw new ArgumentException("indices come in triangles");
        this.name = name;
        this.vertices = vertices;
        this.normals = normals;
        this.indices = indices;
        id = Interlocked.Increment(ref _nextId);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        boundsMin = vertices.Length == 0 ? Vector3.Zero : min;
        boundsMax = vertices.Length == 0 ? Vector3.Zero : max;
    }

    /// <summary>Unique per mesh, so hosts can batch and cache uploads.</summary>
    public int id { get; }
    public string name { get; }
    public Vector3[] vertices { get; }
    public Vector3[] normals { get; }
    public int[] indices { get; }

    /// <summary>Texture coordinates, one per vertex, for a mesh that picks a cell of a texture atlas; empty when it has none.</summary>
    public Vector2[] uv { get; set; } = [];
    public Vector3 boundsMin { get; }
    public Vector3 boundsMax { get; }
}
