namespace Domino.Engine.Core;

/// <summary>Hands out the slot numbers of world locals; one counter for every value type, so slots never collide.</summary>
internal static class WorldLocalIds
{
    private static int _last = -1;

    public static int Next() => Interlocked.Increment(ref _last);
}
