namespace Domino.Engine.Rendering;

/// <summary>Where emitted particles live: with the emitter as it moves, or left behind in the world.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles move with their emitter's transform.</summary>
    Local,

    /// <summary>Particles stay where they were emitted when the emitter moves.</summary>
    World,
}
