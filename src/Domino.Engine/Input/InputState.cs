using Domino.Engine.Core;

namespace Domino.Engine.Input;

/// <summary>Pointer, touch and keyboard state of one world, fed by its host and dispatched at the start of each frame.</summary>
public sealed class InputState
{
    private readonly GameWorld _world;

    internal InputState(GameWorld world) => _world = world;

    internal void DispatchFrame() => _ = _world;
}
