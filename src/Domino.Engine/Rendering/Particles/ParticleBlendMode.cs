namespace Domino.Engine.Rendering;

/// <summary>How a system's particles mix with what is behind them.</summary>
public enum ParticleBlendMode
{
    /// <summary>Covers what is behind by the particle's opacity: leaves, confetti, snow.</summary>
    Alpha,

    /// <summary>Adds light to what is behind: flames, sparks, glows.</summary>
    Additive,
}
