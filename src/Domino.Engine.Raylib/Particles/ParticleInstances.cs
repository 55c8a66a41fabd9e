/*
 * Gathers quads across Add calls until Clear resets the count, keeping the array for reuse. Add
 * does not check a system's blend mode, so the caller must sort them.
 */
using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Engine.Raylib;

/// <summary>One frame's particles of one blend mode, gathered from every system as quads for the GPU.</summary>
internal sealed class ParticleInstances
{
    private ParticleInstance[] _items = new ParticleInstance[256];

    public ParticleInstances(ParticleBlendMode blendMode) => this.blendMode = blendMode;

    public ParticleBlendMode blendMode { get; }
    public int count { get; private set; }

    /// <summary>Valid up to <see cref="count"/>.</summary>
    public ParticleInstance[] items => _items;

    public void Clear() => count = 0;

    public void Add(ParticleSystem system)
    {
        var particles = system.particles;
        // Grows once, before the loop: 200 held plus 100 new gives 512 slots, 200 plus 400 gives
        // 600. Resizing replaces the array, so an items reference taken earlier goes stale.
        if (count + particles.Length > _items.Length) Array.Resize(ref _items, Math.Max(count + particles.Length, _items.Length * 2));
        bool local = system.simulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? system.transform.localToWorldMatrix : Matrix4x4.Identity;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            ref var quad = ref _items[count++];
            quad.center = GlSpace.Point(local ? Vector3.Transform(p.position, toWorld) : p.position);
            // Copied unscaled: a local system's transform moves the centres but leaves the
            // diameters alone.
            quad.size = p.size;
            quad.color = RaylibColors.From(p.color);
        }
    }
}
