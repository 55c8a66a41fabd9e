namespace Domino.Engine.Core;

/// <summary>The per-frame callbacks a behaviour may override; each has its own schedule.</summary>
internal enum CallbackKind
{
    Update = 0,
    LateUpdate = 1,
    FixedUpdate = 2,
}
