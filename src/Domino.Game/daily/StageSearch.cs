using Domino.Engine.Storage;

namespace Domino.Game.Daily;

/// <summary>Generates and proves stages for a seed: an attempt whose layout cannot be made or whose every candidate
/// drawing fails its proof is thrown away and the seed's next attempt tried, so the stage handed out always clears.</summary>
public static class StageSearch
{
    /// <summary>Attempts tried before a seed is given up; far more than any seed has needed.</summary>
    public const int MaxAttempts = 200;

    /// <summary>The seed's first proven stage, named <paramref name="fileName"/>; null if no attempt within the bound was.</summary>
    public static GeneratedStage? Find(long seed, string fileName)
    {
        int proofs = 0;
        for (int attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var generated = StageGenerator.Generate(SeededRandom.Mix(seed, attempt));
            if (generated == null) continue;
            var stage = new TextResource(fileName, JsonRecords.Serialize(generated.ToStage(fileName)));
            if (StageSolver.Solve(generated, stage, ref proofs) is { } solved) return new GeneratedStage(seed, attempt, proofs, stage, solved.solution, solved.proof);
        }
        return null;
    }
}
