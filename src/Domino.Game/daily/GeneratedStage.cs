namespace Domino.Game.Daily;

/// <summary>A generated stage proven clearable: its text, its reference solution, and how it was found.</summary>
/// <param name="seed">the seed asked for</param>
/// <param name="attempt">which of the seed's attempts gave the stage (0 is the first)</param>
/// <param name="proofs">candidate drawings played, the last being the reference solution</param>
/// <param name="proof">the reference solution's proof</param>
public sealed record GeneratedStage(long seed, int attempt, int proofs, TextResource stage, StageSolution solution, StageProofResult proof)
{
    /// <summary>The dominoes the reference solution placed: the yardstick of the stars.</summary>
    public int referenceDominoes => proof.dominoes;
}
