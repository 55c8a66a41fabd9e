using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Draws every live particle of a world as camera-facing quads: one instanced call for the blended ones, one for the glowing ones.</summary>
/// <remarks>Particles test depth but do not write it, so they hide behind meshes but not behind each other.</remarks>
internal sealed class ParticleRenderer : IDisposable
{
    private readonly ParticleShader _shader = new();
    private readonly ParticleQuads _quads;
    private readonly ParticleInstances _blended = new(ParticleBlendMode.Alpha);
    private readonly ParticleInstances _glowing = new(ParticleBlendMode.Additive);

    public ParticleRenderer() => _quads = new ParticleQuads(_shader);

    /// <summary>Call inside the 3D camera, after the opaque meshes.</summary>
    public void Draw(IReadOnlyList<ParticleSystem> systems, Camera camera, float aspect)
    {
        Gather(systems);
        if (_blended.count + _glowing.count == 0) return;
        var viewProjection = GlSpace.View(camera) * GlSpace.Projection(camera, aspect);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawAll(_blended, viewProjection, camera);
        DrawAll(_glowing, viewProjection, camera);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _quads.Dispose();
        _shader.Dispose();
    }

    private void Gather(IReadOnlyList<ParticleSystem> systems)
    {
        _blended.Clear();
        _glowing.Clear();
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.particleCount == 0) continue;
            (system.blendMode == ParticleBlendMode.Additive ? _glowing : _blended).Add(system);
        }
    }

    private void DrawAll(ParticleInstances instances, in Matrix4x4 viewProjection, Camera camera)
    {
        if (instances.count == 0) return;
        // Raylib flushes its own batch when the blend mode changes, so the mode goes first and our shader after.
        Rlgl.SetBlendMode(instances.blendMode == ParticleBlendMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
        _shader.Begin(viewProjection, camera, instances.blendMode);
        _quads.Draw(instances);
        _shader.End();
    }
}
