using Domino.Engine.Rendering;
using Domino.Game.Content;

namespace Domino.Game;

/// <summary>The range of every number a stage file stores; a stage outside them is refused like an unreadable one.</summary>
/// <remarks>
/// Building costs time with the objects placed, wagons included, and the HUD has a segment per
/// drawing, so an unbounded number would stall or exhaust the game. Each bound lies well beyond what
/// any stage of ours uses. Rotations and link keys stay unbounded: every integer is a valid angle or key.
/// </remarks>
public static class StageLimits
{
    /// <summary>Objects a stage may place, its trains' wagons included.</summary>
    public const int MaxObjects = 600;
    public const int MaxDrawings = 20;
    public const int MaxWagons = 20;

    /// <summary>Seconds a train's run may take at most; the file stores the run time less the reader's half second.</summary>
    public const float MaxRunTime = 600f;

    /// <summary>How far beyond the floor's edges, in units, an object or a train's destination may lie.</summary>
    public const float Margin = 1f;
    public const float Lowest = -1f;
    public const float Highest = 2f;

    /// <summary>How far from the floor's middle an object or a destination may lie, across and along the floor.</summary>
    public const float ReachWidth = SceneSetup.HalfWidth + Margin;
    public const float ReachDepth = SceneSetup.HalfDepth + Margin;

    private static readonly int ReachX = Thousandths.FromFloat(ReachWidth);
    private static readonly int ReachZ = Thousandths.FromFloat(ReachDepth);
    private static readonly int LongestRun = Thousandths.FromFloat(MaxRunTime - TrainParameters.MinimumRunTime);
    private static readonly int LowestY = Thousandths.FromFloat(Lowest);
    private static readonly int HighestY = Thousandths.FromFloat(Highest);

    /// <summary>The first stored number outside its range, as "field is value, outside range"; null when all fit.</summary>
    /// <remarks>The record's object list must exist and every gate and train must carry its parameters.</remarks>
    public static string? FindFault(StageSaver stage)
    {
        var data = stage.data;
        if (stage.dragCount < 0 || stage.dragCount > MaxDrawings) return Outside("dragCount", stage.dragCount, 0, MaxDrawings);
        if (data.Length > MaxObjects) return Outside("data (objects)", data.Length, 0, MaxObjects);
        if (ColourFault(stage.backgroundColor) is { } colour) return colour;
        int placed = data.Length;
        for (int i = 0; i < data.Length; i++)
        {
            if (ObjectFault(i, data[i]) is { } fault) return fault;
            if (data[i].type == OBJ_TYPE.Train0) placed += data[i].parameters[3];
        }
        return placed > MaxObjects ? Outside("data (objects with their wagons)", placed, 0, MaxObjects) : null;
    }

    private static string? ObjectFault(int index, StageObjectData item)
    {
        string at = $"data[{index}]";
        var p = item.position;
        if (!Within(p.x, -ReachX, ReachX)) return Outside($"{at}.position.x", p.x, -ReachX, ReachX);
        if (!Within(p.y, LowestY, HighestY)) return Outside($"{at}.position.y", p.y, LowestY, HighestY);
        if (!Within(p.z, -ReachZ, ReachZ)) return Outside($"{at}.position.z", p.z, -ReachZ, ReachZ);
        if (item.type != OBJ_TYPE.Train0) return null;
        int[] train = item.parameters;
        if (!Within(train[0], -ReachX, ReachX)) return Outside($"{at}.parameters[0] (destination x)", train[0], -ReachX, ReachX);
        if (!Within(train[1], -ReachZ, ReachZ)) return Outside($"{at}.parameters[1] (destination z)", train[1], -ReachZ, ReachZ);
        if (!Within(train[2], 0, LongestRun)) return Outside($"{at}.parameters[2] (run time)", train[2], 0, LongestRun);
        if (!Within(train[3], 0, MaxWagons)) return Outside($"{at}.parameters[3] (wagons)", train[3], 0, MaxWagons);
        return null;
    }

    private static string? ColourFault(Color c)
    {
        if (!Within(c.r)) return Outside("backgroundColor.r", c.r);
        if (!Within(c.g)) return Outside("backgroundColor.g", c.g);
        if (!Within(c.b)) return Outside("backgroundColor.b", c.b);
        if (!Within(c.a)) return Outside("backgroundColor.a", c.a);
        return null;
    }

    private static bool Within(int value, int lowest, int highest) => value >= lowest && value <= highest;

    /// <summary>A colour component in 0 to 1; false for NaN.</summary>
    private static bool Within(float component) => component is >= 0f and <= 1f;

    private static string Outside(string field, int value, int lowest, int highest) => $"{field} is {value}, outside {lowest} to {highest}";

    private static string Outside(string field, float value) => $"{field} is {value}, outside 0 to 1";
}
