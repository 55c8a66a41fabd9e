using Domino.Engine.Rendering;

namespace Domino.Engine.UI;

/// <summary>Draws the particles of the <see cref="ParticleSystem"/> on its object as round dots in the UI, over the graphics before it.</summary>
/// <remarks>
/// The system simulates in its own local space, read here as reference pixels from the middle of the
/// element's rectangle with y growing upwards, so a burst's sizes and speeds are in reference pixels too.
/// The scene's renderer leaves these particles out. Dots fade with the canvas groups above, like any graphic.
/// </remarks>
public sealed class ParticleImage : Graphic
{
    private ParticleSystem? _system;

    public ParticleImage() => raycastTarget = false;

    public ParticleSystem? system => _system;

    protected internal override void Awake()
    {
        base.Awake();
        _system = GetComponent<ParticleSystem>();
        if (_system != null) _system.drawnInWorld = false;
    }
}
