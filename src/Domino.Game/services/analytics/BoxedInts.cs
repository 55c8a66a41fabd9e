namespace Domino.Game;

/// <summary>Boxes of small ints made once, so event parameters that carry a stage or a day allocate nothing per event.</summary>
public static class BoxedInts
{
    private const int Cached = 1024;
    private static readonly object?[] _boxes = new object?[Cached];

    public static object of(int value)
    {
        if ((uint)value >= Cached) return value;
        // A race between threads boxes twice at worst; boxes are immutable, so either one serves.
        return _boxes[value] ??= value;
    }
}
