using System.Numerics;

namespace Domino.Engine.Input;

/// <summary>One thing the player did between two frames: a pointer move to a position, or a button (0 left, 1 right, 2 middle) or key (a <see cref="KeyCode"/>) that went down or up.</summary>
internal readonly record struct InputEvent(InputEventKind kind, int code, Vector2 position);
