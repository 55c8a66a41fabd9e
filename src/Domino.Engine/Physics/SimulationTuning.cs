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

    /// <summary>Still for this long while touching others that keep its island awake, a body is set to rest.</summary>
    /// <remarks>A body alone in its island is left to fall asleep the simulation's own way.</remarks>
    public const float RestAfterSeconds = 0.5f;

    /// <summary>A body that would move more than this share of its thinnest extent in one step gets continuous collision.</summary>
    /// <remarks>The launch push moves a domino 1.6 of its thickness in a step, so it is caught; half would double a chain's cost.</remarks>
    public const float CcdTravelFraction = 1f;

    /// <summary>Bodies faster than this wake resting bodies they are about to reach.</summary>
    public const float WakingSpeed = StillLinearSpeed;

    /// <summary>Below this many awake bodies a step runs on one thread: handing out the work costs more than it saves.</summary>
    /// <remarks>A running chain keeps about 20 awake; measured with the chain benchmark.</remarks>
    public const int FewestBodiesForThreads = 100;

    /// <summary>Steps a parted pair is still counted as touching, so a touch that flickers reports once.</summary>
    public const int PartingGraceSteps = 3;

    /// <summary>Pairs the contact and trigger bookkeeping has room for from the start, so a busy step in play does not grow it.</summary>
    public const int PairsAtHand = 1024;
}
