using System.Numerics;

namespace Domino.Game.Daily;

/// <summary>The floor a placed prop covers: a line from <see cref="from"/> to <see cref="to"/> (one point for a round prop) widened by a radius.</summary>
public readonly record struct Footprint(Vector2 from, Vector2 to, float radius, float blocking)
{
    /// <summary>Turns the generator uses, in degrees, with their cosine and sine written out so no machine rounds them differently.</summary>
    public static readonly (int degrees, float cos, float sin)[] Turns =
        [(0, 1f, 0f), (45, 0.70710677f, 0.70710677f), (90, 0f, 1f), (135, -0.70710677f, 0.70710677f)];

    /// <summary>The footprint of <paramref name="kind"/> standing at <paramref name="at"/> turned by <paramref name="turn"/> (an index of <see cref="Turns"/>).</summary>
    /// <remarks>A turn about the vertical axis carries local x to (cos, -sin) on the floor.</remarks>
    public static Footprint Of(PropKind kind, Vector2 at, int turn)
    {
        var (_, cos, sin) = Turns[turn];
        var half = new Vector2(cos, -sin) * kind.reach;
        return new Footprint(at - half, at + half, kind.radius, kind.blocking);
    }

    public static Footprint Sweep(Vector2 from, Vector2 to, float radius) => new(from, to, radius, radius);

    public float DistanceTo(Vector2 point) => Geometry.DistanceToSegment(point, from, to);

    public float DistanceTo(Footprint other) =>
        Math.Min(Math.Min(DistanceTo(other.from), DistanceTo(other.to)), Math.Min(other.DistanceTo(from), other.DistanceTo(to)));

    public bool Overlaps(Footprint other, float gap) => DistanceTo(other) < radius + other.radius + gap;
}
