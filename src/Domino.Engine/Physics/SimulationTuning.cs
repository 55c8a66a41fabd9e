namespace Domino.Engine.Physics;

/// <summary>Solver and material settings, chosen so a chain of dominoes runs through every time.</summary>
/// <remarks>Speeds are in simulation units (game units × <see cref="SimSpace.Scale"/>).</remarks>
internal static class SimulationTuning
{
    public const int Substeps = 2;
    public const int SolverIterations = 6;
    public const int RelaxationIterations = 4;
    public const float Friction = 0.5f;
    public const float Restitution = 0f;

    /// <summary>Below these speeds a body counts as still (the simulation's own sleep thresholds).</summary>
    public const float StillLinearSpeed = 0.316f;
    public const float StillAngularSpeed = 0.316f;

    /// <summary>Still for this long but kept awake by its neighbours, a body is set to rest.</summary>
    /// <remarks>Longer than the simulation's own one-second sleep delay, so lone bodies fall asleep the usual way first.</remarks>
    public const float RestAfterSeconds = 1.5f;

    /// <summary>Bodies faster than this wake resting bodies they are about to reach.</summary>
    public const float WakingSpeed = 2f * StillLinearSpeed;
}
