using Domino.Engine.Storage;
using Domino.Game;

namespace Domino.App;

/// <summary>What a game run needs before its host starts: the stage file read, the stage index checked, the data folder made.</summary>
internal static class GameRunSetup
{
    /// <summary>The options to start the game with; null when it cannot start, after one line on <paramref name="errors"/>.</summary>
    /// <param name="exitCode">what the run ends with when it cannot start</param>
    public static GameOptions? Prepare(AppOptions options, TextWriter errors, out int exitCode)
    {
        exitCode = ExitCodes.Ok;
        var game = options.ToGameOptions();
        if (options.StageFile is { } file)
        {
            try
            {
                game = game with { Stages = [new TextResource(Path.GetFileName(file), BoundedFile.ReadAllText(file, StageSaver.MaxFileBytes))] };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Refuse(errors, $"--stage-file cannot be played: {e.Message}", ExitCodes.CheckFailed, out exitCode);
            }
        }
        if (options.ReplayPath is { } replayPath)
        {
            if (ReplaySetup.Prepare(replayPath, game.Stages ?? StageTexts.All, out string? fault) is not { } withReplay)
                return Refuse(errors, fault!, ExitCodes.CheckFailed, out exitCode);
            game = game with { Stages = [withReplay.stage], Stage = 0, Replay = withReplay.replay };
        }
        int stages = game.Stages?.Count ?? StageTexts.All.Length;
        if (game.Stage >= stages)
            return Refuse(errors, $"--stage {game.Stage} is past the last stage: give 0 to {stages - 1}", ExitCodes.Usage, out exitCode);
        try
        {
            return game with { DataDir = DataFolder.Create(game.DataDir) };
        }
        catch (DataFolderException e)
        {
            return Refuse(errors, e.Message, ExitCodes.CheckFailed, out exitCode);
        }
    }

    private static GameOptions? Refuse(TextWriter errors, string line, int code, out int exitCode)
    {
        errors.WriteLine(line);
        exitCode = code;
        return null;
    }
}
