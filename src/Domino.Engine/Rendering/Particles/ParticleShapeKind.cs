namespace Domino.Engine.Rendering;

/// <summary>The volume particles start in, and the way they set off from it.</summary>
public enum ParticleShapeKind
{
    /// <summary>From inside a ball, outwards in every direction.</summary>
    Sphere,

    /// <summary>From inside the upper half of a ball, outwards and upwards.</summary>
    Hemisphere,

    /// <summary>From a disc in the local x-z plane, upwards within an angle of local up.</summary>
    Cone,

    /// <summary>From inside a box, straight up its local y.</summary>
    Box,
}
