using Domino.Engine.Core;

namespace Domino.Engine.Rendering;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    public Color color { get; set; } = Color.White;
    public float intensity { get; set; } = 1f;

    protected internal override void OnEnable() => GameWorld.Current.Rendering.lights.Add(this);
    protected internal override void OnDisable() => GameWorld.Current.Rendering.lights.Remove(this);
}
