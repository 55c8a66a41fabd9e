using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Marks the flick-shot's ball as the piece that is pushed; it has nothing to do of its own.</summary>
public sealed class PushController : Behaviour
{
}
