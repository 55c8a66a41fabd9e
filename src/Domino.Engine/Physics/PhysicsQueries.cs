/*
 * Answers ray and sphere queries by turning game-space input into the simulation's scaled space,
 * searching its tree, and turning hits back into game units. A single ray cast lets the tree find
 * the hit and filters shapes through a delegate as it goes, while the other two queries gather
 * candidates into a list first and then test each one exactly. The layer mask, trigger choice and
 * candidate list are fields shared by the queries, so one query must finish before the next
 * begins. PhysicsWorld pulls moved transforms in before calling here.
 */
using System.Numerics;
using Domino.Engine.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Domino.Engine.Physics;

/// <summary>Ray casts and overlap tests against the simulation's tree, into the caller's buffers.</summary>
/// <remarks>Allocation-free: the filters are made once and the candidate list is reused.</remarks>
internal sealed class PhysicsQueries
{
    private readonly World _sim;
    private readonly List<IDynamicTreeProxy> _proxies = new();
    /// <summary>
    /// Reads the filter fields when the tree calls it, so one delegate serves queries with
    /// different masks, provided Select has run first.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre _accept;
    private int _layerMask;
    private bool _withTriggers;

    public PhysicsQueries(World sim)
    {
        _sim = sim;
        _accept = proxy => Accepts((ColliderShape)proxy);
    }

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask, bool withTriggers)
    {
        hit = default;
        if (!Prepare(ray, maxDistance, layerMask, withTriggers, out var origin, out var direction)) return false;
        if (!_sim.DynamicTree.RayCast(origin, direction, maxDistance * SimSpace.Scale, _accept, null,
                out var proxy, out var normal, out float lambda)) return false;
        hit = Hit((ColliderShape)proxy!, ray.origin, direction, normal, lambda);
        return true;
    }

    /// <summary>Fills <paramref name="results"/> with the nearest hits first; more hits than room keeps the nearest.</summary>
    public int RaycastAll(Ray ray, float maxDistance, RaycastHit[] results, int layerMask, bool withTriggers)
    {
        if (results.Length == 0 || !Prepare(ray, maxDistance, layerMask, withTriggers, out var origin, out var direction)) return 0;
        float maxLambda = maxDistance * SimSpace.Scale;
        Collect(origin, direction);
        int count = 0;
        foreach (var proxy in _proxies)
        {
            var shape = (ColliderShape)proxy;
            // Collect passes no length to the tree, so range is checked here. With a maxDistance
            // of 2 the limit is 10 simulation units, and a hit at exactly 10 is left out.
            if (!Accepts(shape) || !shape.RayCast(origin, direction, out var normal, out float lambda) || lambda >= maxLambda) continue;
            count = InsertByDistance(results, count, Hit(shape, ray.origin, direction, normal, lambda));
        }
        return count;
    }

    /// <summary>Fills <paramref name="results"/> with colliders touching the sphere, in tree order, up to its length.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask, bool withTriggers)
    {
        // Written as a negated comparison so that a NaN radius is refused too; a zero radius
        // passes.
        if (results.Length == 0 || !(radius >= 0f)) return 0;
        Select(layerMask, withTriggers);
        var c = SimSpace.ToSim(center);
        float r = Collider.Extent(radius);
        var reach = new JVector(r);
        _proxies.Clear();
        var sink = new ProxyCollector(_proxies);
        var bounds = new JBoundingBox(c - reach, c + reach);
        _sim.DynamicTree.Query(ref sink, bounds);
        var sphere = new SupportPrimitives.Sphere(r);
        var identity = JQuaternion.Identity;
        int count = 0;
        foreach (var proxy in _proxies)
        {
            var shape = (ColliderShape)proxy;
            if (!Accepts(shape)) continue;
            var body = shape.body.body;
            // The tree matched only bounding boxes, so a shape near a corner of the sphere's box
            // can still miss the sphere.
            if (!NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, c, body.Position)) continue;
            results[count++] = shape.collider;
            if (count == results.Length) break;
        }
        return count;
    }

    /// <summary>
    /// Normalizes the direction so that a hit's lambda is a length in simulation units. The negated
    /// comparisons turn away NaN as well as zero, and an infinite maxDistance is allowed.
    /// </summary>
    private bool Prepare(Ray ray, float maxDistance, int layerMask, bool withTriggers, out JVector origin, out JVector direction)
    {
        origin = SimSpace.ToSim(ray.origin);
        direction = default;
        float length = ray.direction.Length();
        if (!(maxDistance > 0f) || !(length > 0f) || !float.IsFinite(length)) return false;
        direction = SimSpace.ToSimUnscaled(ray.direction / length);
        Select(layerMask, withTriggers);
        return true;
    }

    private void Select(int layerMask, bool withTriggers)
    {
        _layerMask = layerMask;
        _withTriggers = withTriggers;
    }

    private void Collect(in JVector origin, in JVector direction)
    {
        _proxies.Clear();
        var sink = new ProxyCollector(_proxies);
        _sim.DynamicTree.Query(ref sink, origin, direction);
    }

    private bool Accepts(ColliderShape shape) =>
        ((_layerMask >> shape.layer) & 1) != 0 && (_withTriggers || !shape.isTrigger);

    /// <summary>
    /// Undoes the scale on the distance: a lambda of 10 becomes 2 game units along the unit
    /// direction.
    /// </summary>
    private static RaycastHit Hit(ColliderShape shape, Vector3 origin, in JVector direction, in JVector normal, float lambda)
    {
        float distance = lambda / SimSpace.Scale;
        var point = origin + SimSpace.ToGameUnscaled(direction) * distance;
        return new RaycastHit(shape.collider, point, SimSpace.ToGameUnscaled(normal), distance);
    }

    /// <summary>
    /// Keeps the filled part sorted. With three slots holding 1, 3, 5, a hit at 2 gives 1, 2, 3 and
    /// the 5 drops out. Equal distances stay in order of arrival.
    /// </summary>
    private static int InsertByDistance(RaycastHit[] results, int count, in RaycastHit hit)
    {
        int at = count;
        while (at > 0 && results[at - 1].distance > hit.distance) at--;
        if (at == results.Length) return count;
        // Starts at the last slot when the array is full, so the farthest hit is overwritten
        // instead of writing past the end.
        for (int i = Math.Min(count, results.Length - 1); i > at; i--) results[i] = results[i - 1];
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }
}
