using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Game.Content;

/// <summary>Meshes every instance of a kind shares, built once per process.</summary>
public static class SharedMeshes
{
    /// <summary>A domino standing on its short edge: 0.1 wide, 0.2 high, 0.025 thick, centred on its middle.</summary>
    public static readonly Mesh Domino = MeshBuilder.Box("Domino", new Vector3(0.1f, 0.2f, 0.025f));

    public static readonly Mesh UnitBox = MeshBuilder.Box("UnitBox", Vector3.One);
}
