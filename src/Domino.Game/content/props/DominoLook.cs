using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>What one domino kind looks like: a part per colour, each one combined mesh that every piece of the kind shares.</summary>
/// <remarks>Meshes are in the piece's own space: centred on its middle, 0.1 wide (x), 0.2 high (y), 0.025 thick (z).</remarks>
internal sealed class DominoLook
{
    /// <summary>How much of its own colour a piece shows regardless of light: a standing piece turns its shaded faces to the camera, and reads muddy without it.</summary>
    public const float SelfLight = 0.4f;

    private readonly string _kind;
    private readonly List<(string name, Mesh mesh, Material material)> _parts = new();

    public DominoLook(OBJ_TYPE kind) => _kind = kind.ToString();

    public IReadOnlyList<(string name, Mesh mesh, Material material)> parts => _parts;

    public DominoLook Part(string name, string hex, Mesh mesh)
    {
        _parts.Add((name, mesh, SharedMaterials.Glowing(hex, SelfLight)));
        return this;
    }

    public DominoLook Part(string name, string hex, MeshCombiner pieces) => Part(name, hex, pieces.ToMesh($"{_kind} {name}"));
}
