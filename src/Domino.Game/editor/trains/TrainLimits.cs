namespace Domino.Game.Editor;

/// <summary>The train values a stage file can hold, so the editor never makes a train the game would refuse.</summary>
public static class TrainLimits
{
    /// <summary>A run time within what the file stores: at least the reader's half second, at most the limit.</summary>
    public static float runTime(float seconds) => Math.Clamp(seconds, TrainParameters.MinimumRunTime, StageLimits.MaxRunTime);

    public static int wagons(int count) => Math.Clamp(count, 0, StageLimits.MaxWagons);

    /// <summary>A destination within the reach the game accepts: a unit beyond the floor's edges.</summary>
    public static float destinationX(float x) => Math.Clamp(x, -StageLimits.ReachWidth, StageLimits.ReachWidth);

    public static float destinationZ(float z) => Math.Clamp(z, -StageLimits.ReachDepth, StageLimits.ReachDepth);
}
