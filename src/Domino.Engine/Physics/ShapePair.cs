namespace Domino.Engine.Physics;

/// <summary>Two shapes by id, the smaller first, so a pair has one key whichever side reports it.</summary>
internal readonly record struct ShapePair(ulong first, ulong second) : IComparable<ShapePair>
{
    public static ShapePair Of(ulong a, ulong b) => a < b ? new(a, b) : new(b, a);

    public bool Contains(ulong id) => first == id || second == id;

    public int CompareTo(ShapePair other)
    {
        int c = first.CompareTo(other.first);
        return c != 0 ? c : second.CompareTo(other.second);
    }
}
