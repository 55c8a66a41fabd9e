namespace Domino.Engine.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force (mass × length / s²), spread over the next step.</summary>
    Force,

    /// <summary>An acceleration (length / s²), spread over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse (mass × length / s), applied at once.</summary>
    Impulse,

    /// <summary>A change of velocity (length / s), applied at once, whatever the mass.</summary>
    VelocityChange,
}
