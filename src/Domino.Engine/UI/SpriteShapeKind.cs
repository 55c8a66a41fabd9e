namespace Domino.Engine.UI;

public enum SpriteShapeKind
{
    Circle,
    RoundedRect,

    /// <summary>A filled polygon drawn as a fan from its centre: convex shapes and stars.</summary>
    Fan,
    Line,

    /// <summary>Part of a ring between two radii, from one angle to another.</summary>
    Ring,
}
