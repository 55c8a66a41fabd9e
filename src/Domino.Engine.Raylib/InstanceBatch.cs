using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Engine.Raylib;

/// <summary>Every renderer of one frame that shares a mesh and a look, drawn in one instanced call.</summary>
internal sealed class InstanceBatch
{
    private Matrix4x4[] _transforms = new Matrix4x4[16];

    public InstanceBatch(Mesh mesh, Color color, float emission, bool castsShadows)
    {
        this.castsShadows = castsShadows;
        this.mesh = mesh;
        this.color = color;
        this.emission = emission;
    }

    public Mesh mesh { get; }
    public Color color { get; }
    public float emission { get; }
    public bool castsShadows { get; }
    public int count { get; private set; }
    public bool transparent => color.a < 1f;

    /// <summary>Instance matrices in raylib's layout, valid up to <see cref="count"/>.</summary>
    public Matrix4x4[] transforms => _transforms;

    public void Add(in Matrix4x4 localToWorld)
    {
        if (count == _transforms.Length) Array.Resize(ref _transforms, count * 2);
        _transforms[count++] = Matrix4x4.Transpose(GlSpace.Model(localToWorld));
    }

    public void Clear() => count = 0;
}
