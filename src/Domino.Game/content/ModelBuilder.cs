using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game.Content;

/// <summary>Builds a low-poly model out of primitive parts under a root object.</summary>
/// <remarks>Positions are local to the parent part (the root by default); scale sizes the unit primitives.</remarks>
public sealed class ModelBuilder
{
    public ModelBuilder(SceneObject root) => this.root = root;

    public SceneObject root { get; }

    public SceneObject Part(string name, Mesh mesh, string hex, Vector3 position, Vector3 scale, Vector3 euler = default, SceneObject? parent = null)
        => Part(name, mesh, SharedMaterials.Get(hex), position, scale, euler, parent);

    public SceneObject Part(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default, SceneObject? parent = null)
    {
        var part = Empty(name, position, euler, parent);
        part.transform.localScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return part;
    }

    /// <summary>A part with no mesh, to group or pivot other parts.</summary>
    public SceneObject Empty(string name, Vector3 position, Vector3 euler = default, SceneObject? parent = null)
    {
        var part = new SceneObject(name);
        part.transform.SetParent((parent ?? root).transform, false);
        part.transform.localPosition = position;
        part.transform.localEulerAngles = euler;
        return part;
    }

    public SceneObject Box(string name, string hex, Vector3 position, Vector3 size, Vector3 euler = default, SceneObject? parent = null)
        => Part(name, SharedMeshes.UnitBox, hex, position, size, euler, parent);

    public SceneObject Cylinder(string name, string hex, Vector3 position, float diameter, float height, Vector3 euler = default, SceneObject? parent = null)
        => Part(name, SharedMeshes.UnitCylinder, hex, position, new Vector3(diameter, height, diameter), euler, parent);

    public SceneObject Cone(string name, string hex, Vector3 position, float diameter, float height, Vector3 euler = default, SceneObject? parent = null)
        => Part(name, SharedMeshes.UnitCone, hex, position, new Vector3(diameter, height, diameter), euler, parent);

    /// <summary>A roof: ridge along local x at the top of <paramref name="size"/>.</summary>
    public SceneObject Prism(string name, string hex, Vector3 position, Vector3 size, Vector3 euler = default, SceneObject? parent = null)
        => Part(name, SharedMeshes.UnitPrism, hex, position, size, euler, parent);

    /// <summary>A flat ring lying on its own x-z plane; its hole is 0.8 of <paramref name="diameter"/>.</summary>
    public SceneObject Ring(string name, string hex, Vector3 position, float diameter, float height, Vector3 euler = default, SceneObject? parent = null)
        => Part(name, SharedMeshes.UnitRing, hex, position, new Vector3(diameter, height, diameter), euler, parent);

    public SceneObject Sphere(string name, string hex, Vector3 position, Vector3 size, SceneObject? parent = null)
        => Part(name, SharedMeshes.UnitSphere, hex, position, size, default, parent);

    public SceneObject Blob(string name, string hex, Vector3 position, Vector3 size, SceneObject? parent = null)
        => Part(name, SharedMeshes.UnitBlob, hex, position, size, default, parent);
}
