namespace Domino.Engine.Rendering;

/// <summary>A number of particles emitted at once, at a time into each cycle of a playing system.</summary>
public readonly record struct ParticleBurst(float time, int count);
