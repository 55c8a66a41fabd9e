using System.Numerics;

namespace Domino.Engine.Rendering;

/// <summary>How a mesh's surface looks. Share one instance between renderers, or give a renderer its own.</summary>
public sealed class Material
{
    private static int _nextId;
    private readonly Dictionary<string, float> _floats = new();

    public Material(string name, Color color)
    {
        this.name = name;
        this.color = color;
        id = Interlocked.Increment(ref _nextId);
    }

    public int id { get; }
    public string name { get; }
    public Color color { get; set; }

    /// <summary>Extra light the surface gives off on its own, 0 to 1.</summary>
    public float emission { get; set; }

    /// <summary>Multiplies the colour, repeated across the surface; none draws the colour alone.</summary>
    public Texture? mainTexture { get; set; }

    /// <summary>Shifts the texture across the surface, in texture widths and heights.</summary>
    public Vector2 textureOffset { get; set; }

    public float GetFloat(string key) => _floats.TryGetValue(key, out var v) ? v : 0f;
    public void SetFloat(string key, float value) => _floats[key] = value;

    public Material Clone(string? newName = null)
    {
        var copy = new Material(newName ?? name, color) { emission = emission, mainTexture = mainTexture, textureOffset = textureOffset };
        foreach (var (k, v) in _floats) copy._floats[k] = v;
        return copy;
    }
}
