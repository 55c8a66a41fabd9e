namespace Domino.Engine.Physics;

/// <summary>Keeps transforms and simulated bodies in step, in both directions.</summary>
/// <remarks>
/// Transforms list their bodies as moved when they change, so a pull visits only those. A body
/// remembers the <see cref="Core.Transform.version"/> its last write left, so its own writes after a
/// step are told apart from any other change (game code placing a pooled piece, a parent moving, a
/// child collider scaled).
/// </remarks>
internal sealed class TransformSync(BodyRoster roster)
{
    private readonly List<Collider> _reshape = new();

    /// <summary>Carries transforms moved by game code over to their bodies and shapes.</summary>
    public void Pull()
    {
        roster.Flush();
        var moved = roster.moved;
        for (int i = 0; i < moved.Count; i++)
        {
            var b = moved[i];
            if (!b.live || !FiniteGuard.Placeable(b)) continue;
            roster.Carry(b);
            var shapes = b.shapes;
            for (int s = 0; s < shapes.Count; s++)
            {
                var shape = shapes[s];
                int version = shape.transform.version;
                if (version == shape.syncedVersion) continue;
                shape.syncedVersion = version;
                if (shape.collider.Measure(b.transform) != shape.geometry) _reshape.Add(shape.collider);
            }
        }
        moved.Clear();
        if (_reshape.Count == 0) return;
        foreach (var c in _reshape) roster.Reshape(c);
        _reshape.Clear();
        roster.Flush();
    }

    /// <summary>Writes the pose of every body the solver moved to its transform.</summary>
    public static void Push(List<PhysicsBody> awake)
    {
        foreach (var b in awake) b.PushTransform();
    }
}
