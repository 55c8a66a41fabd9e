using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Game.Content;

/// <summary>Meshes every instance shares, built once per process. Unit primitives are sized by their part's scale.</summary>
public static class SharedMeshes
{
    /// <summary>A domino standing on its short edge: 0.1 wide, 0.2 high, 0.025 thick, centred on its middle.</summary>
    public static readonly Mesh Domino = MeshBuilder.Box("Domino", new Vector3(0.1f, 0.2f, 0.025f));

    /// <summary>A 1x1x1 box centred on the origin.</summary>
    public static readonly Mesh UnitBox = MeshBuilder.Box("UnitBox", Vector3.One);

    /// <summary>A cylinder of diameter 1 and height 1, centred on the origin.</summary>
    public static readonly Mesh UnitCylinder = MeshBuilder.Cylinder("UnitCylinder", 0.5f, 0.5f, 1f, 14);

    /// <summary>A cone of base diameter 1 and height 1, base at y -0.5.</summary>
    public static readonly Mesh UnitCone = MeshBuilder.Cylinder("UnitCone", 0.5f, 0f, 1f, 10);

    /// <summary>A sphere of diameter 1.</summary>
    public static readonly Mesh UnitSphere = MeshBuilder.Sphere("UnitSphere", 0.5f, 8, 12);

    /// <summary>A low sphere for foliage: fewer faces read as stylised leaves.</summary>
    public static readonly Mesh UnitBlob = MeshBuilder.Sphere("UnitBlob", 0.5f, 5, 7);

    /// <summary>A roof prism 1x1x1: ridge along x on top, eaves at y -0.5.</summary>
    public static readonly Mesh UnitPrism = MeshBuilder.Prism("UnitPrism", Vector3.One);

    /// <summary>A flat ring of outer diameter 1 and height 1, its hole 0.8 across.</summary>
    public static readonly Mesh UnitRing = MeshBuilder.Ring("UnitRing", 0.4f, 0.5f, 1f, 24);

    /// <summary>A 1x1 marking facing -z, for details laid on a face.</summary>
    public static readonly Mesh UnitQuad = MeshBuilder.Quad("UnitQuad", Vector2.One);
}
