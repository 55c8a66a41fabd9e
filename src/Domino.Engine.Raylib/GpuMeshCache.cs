using EngineMesh = Domino.Engine.Rendering.Mesh;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Each engine mesh uploaded to the GPU once, found again by its id.</summary>
/// <remarks>Engine meshes never change after they are built, so an upload stays valid until the window closes.</remarks>
internal sealed class GpuMeshCache : IDisposable
{
    /// <summary>Raylib's index buffer holds 16-bit indices.</summary>
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    private readonly Dictionary<int, Mesh> _uploaded = new();

    public Mesh Get(EngineMesh mesh)
    {
        if (!_uploaded.TryGetValue(mesh.id, out var gpu))
        {
            gpu = Upload(mesh);
            _uploaded.Add(mesh.id, gpu);
        }
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in _uploaded.Values) Raylib.UnloadMesh(gpu);
        _uploaded.Clear();
    }

    private static Mesh Upload(EngineMesh mesh)
    {
        bool indexed = mesh.vertices.Length <= MaxIndexedVertices;
        int triangles = mesh.indices.Length / 3;
        var gpu = new Mesh(indexed ? mesh.vertices.Length : mesh.indices.Length, triangles);
        gpu.AllocVertices();
        gpu.AllocNormals();
        var positions = gpu.VerticesAs<System.Numerics.Vector3>();
        var normals = gpu.NormalsAs<System.Numerics.Vector3>();
        if (indexed)
        {
            mesh.vertices.CopyTo(positions);
            mesh.normals.CopyTo(normals);
            gpu.AllocIndices();
            var indices = gpu.IndicesAs<ushort>();
            for (int i = 0; i < mesh.indices.Length; i++) indices[i] = (ushort)mesh.indices[i];
        }
        else
        {
            // Too many vertices for 16-bit indices: spell every triangle out instead.
            for (int i = 0; i < mesh.indices.Length; i++)
            {
                positions[i] = mesh.vertices[mesh.indices[i]];
                normals[i] = mesh.normals[mesh.indices[i]];
            }
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
