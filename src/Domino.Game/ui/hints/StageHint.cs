namespace Domino.Game;

/// <summary>The words that teach a stage by its shape: how many flags it has and how many drawings it allows.</summary>
public static class StageHint
{
    public static string ForTitle(int flags, int drawings) => (flags > 1, drawings > 1) switch
    {
        (false, false) => "Draw a path from the start to the goal",
        (true, false) => "Draw one path past every flag",
        (false, true) => $"{drawings} drawings: carry the chain on",
        (true, true) => "Reach every flag: branch off the chain",
    };

    /// <summary>The line shown in play while some drawings are left; empty once none or all are.</summary>
    public static string ForPlay(int flags, int left, int allowed)
    {
        if (left <= 0 || left >= allowed) return "";
        if (flags > 1) return "Branch off: start beside a domino";
        return left == 1 ? "One more drawing: carry the chain on" : $"{left} more drawings: carry the chain on";
    }

    /// <summary>The goals of the stage the loader holds.</summary>
    public static int Flags(StageLoader loader)
    {
        int flags = 0;
        foreach (var placed in loader.stageData.data)
            if (placed.type == OBJ_TYPE.GOAL_OBJ) flags++;
        return flags;
    }
}
