namespace Domino.Engine.Physics;

/// <summary>The live bodies whose transforms, or their colliders' transforms, changed since the last pull.</summary>
/// <remarks>
/// Transforms report their own changes, so finding what moved costs nothing for the bodies that stayed
/// put. A body is listed once however often it moves; a listed body may have left the simulation since.
/// </remarks>
internal sealed class MovedBodies
{
    private readonly List<PhysicsBody> _bodies = new();

    public int Count => _bodies.Count;

    public PhysicsBody this[int index] => _bodies[index];

    public void Add(PhysicsBody b)
    {
        if (b.listedAsMoved) return;
        b.listedAsMoved = true;
        _bodies.Add(b);
    }

    public void Clear()
    {
        foreach (var b in _bodies) b.listedAsMoved = false;
        _bodies.Clear();
    }
}
