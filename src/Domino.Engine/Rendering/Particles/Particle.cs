using System.Numerics;

namespace Domino.Engine.Rendering;

/// <summary>One live particle: where it is, how it moves, and how it looks this frame.</summary>
/// <remarks>Position and velocity are in world space or in the emitter's local space, as its system simulates.</remarks>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float age;

    /// <summary>Seconds it lives in all.</summary>
    public float lifetime;

    public float startSize;
    public Color startColor;

    /// <summary>Diameter this frame: the start size shaped by the size over lifetime.</summary>
    public float size;

    /// <summary>Colour this frame: the start colour tinted by the colour over lifetime.</summary>
    public Color color;
}
