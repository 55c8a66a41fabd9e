namespace Domino.Game;

/// <summary>Proves every shipped stage with its reference solution, on one thread or on several.</summary>
public static class StageVerifier
{
    /// <summary>The proof of each shipped stage, in stage order; <paramref name="onProved"/> hears of each as it ends, from the thread that ran it.</summary>
    /// <param name="threads">how many stages play at once, each in a world of its own; 1 plays them in turn</param>
    public static StageProofResult[] VerifyAll(int threads, Action<StageProofResult>? onProved = null)
    {
        var stages = StageTexts.All;
        var results = new StageProofResult[stages.Length];
        void Prove(int i)
        {
            results[i] = Verify(stages[i]);
            onProved?.Invoke(results[i]);
        }
        Parallel.For(0, stages.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) }, Prove);
        return results;
    }

    /// <summary>Plays one stage with its embedded solution; a stage without a readable one fails.</summary>
    public static StageProofResult Verify(TextResource stage)
    {
        StageSolution? solution;
        try
        {
            solution = StageSolutions.Find(stage.name);
        }
        catch (FormatException e)
        {
            return StageProofResult.Refused(stage.name, e.Message);
        }
        if (solution == null) return StageProofResult.Refused(stage.name, $"Stage '{stage.name}' has no reference solution: add stages/{StageSolutions.Prefix}{stage.name}");
        return StageProof.Play(stage, solution);
    }
}
