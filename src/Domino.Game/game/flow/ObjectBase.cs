using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Every placeable stage object: its kind, and how it resets for a new stage.</summary>
public abstract class ObjectBase : Behaviour
{
    /// <summary>The object's kind; its pool is found by it.</summary>
    public OBJ_TYPE type;

    /// <summary>Puts the object into its start-of-stage state once it is placed and parented.</summary>
    public abstract void initialize();
}
