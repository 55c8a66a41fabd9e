/*
 * Searches for a stage from a seed and, only when one is found, writes its text and then its
 * solution; the exit code tells the caller whether both files were written.
 */
using Domino.Game;
using Domino.Game.Daily;

namespace Domino.App;

/// <summary>Generates a stage from a seed for an author, proves it, and writes it with its reference solution beside it, as the shipped stages keep theirs.</summary>
internal static class StageGenerationRunner
{
    public static int Run(int seed, string? outFile, TextWriter output, TextWriter errors)
    {
        // Without a file name, seed 7 gives generated-7.json in the current directory.
        string file = outFile ?? $"generated-{seed}.json";
        string name = Path.GetFileName(file);
        var found = StageSearch.Find(seed, name);
        if (found == null)
        {
            errors.WriteLine($"--generate {seed}: no stage of this seed cleared within {StageSearch.MaxAttempts} attempts");
            return ExitCodes.CheckFailed;
        }
        // GetFullPath gives a bare name such as generated-7.json a directory, so the solution's
        // folder always sits beside the stage.
        string solutionFile = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, StageSolutions.Prefix.TrimEnd('/'), name);
        try
        {
            File.WriteAllText(file, found.stage.text);
            // Only the solution's folder is created here. A missing stage directory has already
            // failed the write above with an IOException, which ends in the catch below.
            Directory.CreateDirectory(Path.GetDirectoryName(solutionFile)!);
            File.WriteAllText(solutionFile, SolutionText.Write(found.solution));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"--generate {seed}: cannot write {file}: {e.Message}");
            return ExitCodes.CheckFailed;
        }
        output.WriteLine($"seed {seed}: attempt {found.attempt + 1} cleared in {found.proof.secondsToClear:F1} s with {found.proof.drawings} drawing(s) and {found.proof.dominoes} dominoes");
        output.WriteLine($"stage: {file}");
        output.WriteLine($"solution: {Path.Combine(Path.GetDirectoryName(file) ?? "", StageSolutions.Prefix, name)}");
        return ExitCodes.Ok;
    }
}
