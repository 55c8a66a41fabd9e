using System.Numerics;

namespace Domino.Engine.Tweens;

/// <summary>Turns an absolute tweened offset into per-update changes, so several relative tweens on one target add up.</summary>
/// <remarks>
/// Its tween starts from zero: <see cref="Restart"/> is the getter the tween calls once when it starts,
/// and <see cref="Set"/> hands the change since the last update to the target.
/// </remarks>
internal sealed class BlendableDelta
{
    private readonly Action<Vector3, Vector3> _applyChange;
    private Vector3 _applied;

    /// <param name="applyChange">moves the target from the first offset to the second</param>
    public BlendableDelta(Action<Vector3, Vector3> applyChange) => _applyChange = applyChange;

    public Vector3 Restart()
    {
        _applied = Vector3.Zero;
        return Vector3.Zero;
    }

    public void Set(Vector3 offset)
    {
        _applyChange(_applied, offset);
        _applied = offset;
    }
}
