using Domino.Engine.Core;

namespace Domino.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while enabled.</summary>
public sealed class MeshRenderer : Behaviour
{
    internal int registryIndex = -1;

    public Mesh? mesh { get; set; }
    public Material? material { get; set; }
    public bool castShadows { get; set; } = true;

    protected internal override void OnEnable() => GameWorld.Current.Rendering.Add(this);
    protected internal override void OnDisable() => GameWorld.Current.Rendering.Remove(this);
}
