using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>What one domino kind looks like: a part per colour, each one combined mesh that every piece of the kind shares.</summary>
/// <remarks>Meshes are in the piece's own space: centred on its middle, 0.1 wide (x), 0.2 high (y), 0.025 thick (z).</remarks>
internal sealed class DominoLook
{
    private readonly string _kind;
    private readonly List<(string name, Mesh mesh, Material material)> _parts = new();

    public DominoLook(OBJ_TYPE kind) => _kind = kind.ToString();

    public IReadOnlyList<(string name, Mesh mesh, Material material)> parts => _parts;

    public DominoLook Part(string name, string hex, Mesh mesh)
    {
        _parts.Add((name, mesh, SharedMaterials.Get(hex)));
        return this;
    }

    public DominoLook Part(string name, string hex, MeshCombiner pieces) => Part(name, hex, pieces.ToMesh($"{_kind} {name}"));
}
