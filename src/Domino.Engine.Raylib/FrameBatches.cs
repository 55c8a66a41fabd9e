using Domino.Engine.Rendering;

namespace Domino.Engine.Raylib;

/// <summary>Sorts one frame's renderers into instanced batches, opaque ones first so see-through ones blend over them.</summary>
internal sealed class FrameBatches
{
    private readonly Dictionary<BatchKey, InstanceBatch> _byKey = new();
    private readonly List<InstanceBatch> _ordered = new();
    private readonly List<InstanceBatch> _transparent = new();
    private readonly List<BatchKey> _unused = new();

    /// <summary>The batches of the last <see cref="Collect"/>, none of them empty.</summary>
    public IReadOnlyList<InstanceBatch> ordered => _ordered;

    public void Collect(IReadOnlyList<MeshRenderer> renderers)
    {
        foreach (var batch in _byKey.Values) batch.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.mesh is not { } mesh || mesh.indices.Length == 0 || renderer.material is not { } material) continue;
            var key = new BatchKey(mesh.id, material.color, material.emission, renderer.castShadows);
            if (!_byKey.TryGetValue(key, out var batch))
            {
                batch = new InstanceBatch(mesh, material.color, material.emission, renderer.castShadows);
                _byKey.Add(key, batch);
            }
            batch.Add(renderer.transform.localToWorldMatrix);
        }
        Order();
    }

    private void Order()
    {
        _ordered.Clear();
        _transparent.Clear();
        _unused.Clear();
        foreach (var (key, batch) in _byKey)
        {
            // A fading colour makes a new key every frame; forget the ones nobody used.
            if (batch.count == 0) _unused.Add(key);
            else (batch.transparent ? _transparent : _ordered).Add(batch);
        }
        _ordered.AddRange(_transparent);
        foreach (var key in _unused) _byKey.Remove(key);
    }
}
