using Domino.Engine.Core;

namespace Domino.Engine.Physics;

/// <summary>The rigid-body simulation of one world, stepped by the frame loop's fixed steps.</summary>
public sealed class PhysicsWorld
{
    private readonly GameWorld _world;

    internal PhysicsWorld(GameWorld world) => _world = world;

    internal void Step(float dt)
    {
        _ = _world;
        _ = dt;
    }
}
