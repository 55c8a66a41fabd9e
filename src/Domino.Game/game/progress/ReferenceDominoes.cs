using System.Collections.Concurrent;

namespace Domino.Game;

/// <summary>Dominoes counted along a line at the drawing's spacing: for a shipped stage's reference solution, and for the player's drawings.</summary>
/// <remarks>Both sides are counted the same way, by length, since how many points a hand-drawn line records also depends on how fast it is drawn.</remarks>
public static class ReferenceDominoes
{
    /// <summary>The distance between two recorded points of a drawing.</summary>
    public static readonly float Spacing = MathF.Sqrt(DragPointsRecorder.POINT_DIST_THRESHOLD);

    private static readonly ConcurrentDictionary<string, int?> Counted = new();

    /// <summary>The reference count of a shipped stage; null for a stage of another source (a stage file, a test's own), or one without a readable solution.</summary>
    public static int? of(TextResource stage)
    {
        // Only the shipped text itself has the shipped solution.
        if (!StageTexts.IsShipped(stage)) return null;
        return Counted.GetOrAdd(stage.name, count);
    }

    /// <summary>The dominoes that many drawings of this total length stand up at the drawing's spacing.</summary>
    public static int along(float length, int drawings) => (int)MathF.Round(length / Spacing) + drawings;

    private static int? count(string stageName)
    {
        try
        {
            var solution = StageSolutions.Find(stageName);
            return solution?.drawings.Sum(d => Polyline.Walk(d, Spacing).Count());
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
