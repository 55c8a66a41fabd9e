namespace Domino.Engine.Rendering;

/// <summary>What a host draws: the enabled renderers, cameras, lights, lines, particle systems and 3D texts of one world.</summary>
public sealed class RenderScene
{
    private readonly List<MeshRenderer> _renderers = new();

    public IReadOnlyList<MeshRenderer> renderers => _renderers;
    public List<Camera> cameras { get; } = new();
    public List<Light> lights { get; } = new();
    public List<LineRenderer> lines { get; } = new();
    public List<ParticleSystem> particleSystems { get; } = new();
    public List<WorldText> texts { get; } = new();

    /// <summary>Colour of the sky light that fills shadows.</summary>
    public Color ambientColor { get; set; } = new(0.55f, 0.6f, 0.7f);

    /// <summary>Asks the renderer to prepare its scene shaders on the next frame, drawing nothing with them; it clears the flag once done.</summary>
    /// <remarks>A software renderer builds its shader code on the first draw with it: asked for in a quiet moment, such as a splash holding still, the first frames of the scene after it are spared that wait.</remarks>
    public bool primeRequested { get; set; }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.registryIndex >= 0) return;
        renderer.registryIndex = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        int index = renderer.registryIndex;
        if (index < 0) return;
        var last = _renderers[^1];
        _renderers[index] = last;
        last.registryIndex = index;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.registryIndex = -1;
    }
}
