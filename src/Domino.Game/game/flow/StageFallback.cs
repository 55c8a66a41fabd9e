using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Finds a stage to play when the requested one cannot be read, so a broken file never leaves the player waiting.</summary>
public static class StageFallback
{
    /// <summary>The first stage after <paramref name="broken"/> whose text reads, preloaded; -1 when none does.</summary>
    public static int nextReadableStage(StageAssetManagement assets, int broken)
    {
        for (int step = 1; step < assets.maxStage; step++)
        {
            int candidate = (broken + step) % assets.maxStage;
            if (assets.isBroken(candidate)) continue;
            assets.preloadStage(candidate);
            if (assets.isBroken(candidate)) continue;
            Log.Warning($"stage {broken} cannot be read, playing stage {candidate} instead");
            return candidate;
        }
        return -1;
    }

    /// <summary>Why no stage can be played, in one line: the requested stage's refusal, and how many others were refused.</summary>
    public static string nothingReadable(StageAssetManagement assets, int requested)
    {
        string why = assets.refusal(requested) ?? $"stage {requested} cannot be read";
        return assets.maxStage == 1 ? why : $"All {assets.maxStage} stages were refused. {why}";
    }
}
