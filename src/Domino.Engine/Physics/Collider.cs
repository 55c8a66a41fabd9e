using Domino.Engine.Core;

namespace Domino.Engine.Physics;

/// <summary>A collision shape on a scene object; a trigger reports overlaps instead of colliding.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }
}
