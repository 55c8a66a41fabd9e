using Domino.Engine.Core;

namespace Domino.Game.Daily;

/// <summary>The day's stage: generated and proven off the game's thread as the game starts, then offered on the title;
/// a clear of it is counted in its own store, never in the shipped stages' progress.</summary>
public sealed class DailyStage
{
    private static readonly WorldLocal<DailyStage?> _instance = new();

    private readonly Task<GeneratedStage?> _search;
    private StageSaver? _record;
    private bool _recordRead;

    /// <summary>The day's stage of this world; null when the game runs without one (a stage file, the editor, tests).</summary>
    public static DailyStage? instance => _instance.Value;

    public DateOnly day { get; }
    public DailyProgress progress { get; }

    private DailyStage(DateOnly day, string dataFolder)
    {
        this.day = day;
        progress = new DailyProgress(dataFolder);
        int seed = DailySeed.For(day);
        _search = Task.Run(() => StageSearch.Find(seed, DailySeed.FileName(day)));
        // Heard for as long as the world lives, as the stage itself is.
        GameManager.onGameStateChange(onState);
    }

    /// <summary>Begins making <paramref name="day"/>'s stage for the current world.</summary>
    public static void Prepare(DateOnly day, string dataFolder) => _instance.Value = new DailyStage(day, dataFolder);

    /// <summary>The proven stage once it is ready; null while it is being made, or if none could be.</summary>
    public GeneratedStage? stage => _search.IsCompletedSuccessfully ? _search.Result : null;

    /// <summary>True once making the stage has ended without one: the title then offers none.</summary>
    public bool failed => _search.IsFaulted || _search is { IsCompletedSuccessfully: true, Result: null };

    /// <summary>Why there is no stage of the day, once <see cref="failed"/>.</summary>
    public string failure => _search.Exception is { } e
        ? $"The stage of {day:yyyy-MM-dd} could not be made: {e.InnerException?.Message ?? e.Message}"
        : $"No stage of {day:yyyy-MM-dd} cleared within {StageSearch.MaxAttempts} attempts";

    /// <summary>The stage's record, read once it is ready; null for good when its text cannot be read.</summary>
    /// <remarks>The title's button asks every frame, so the text is read, and a fault logged, only once.</remarks>
    public StageSaver? record
    {
        get
        {
            if (_recordRead || stage is not { } made) return _record;
            _recordRead = true;
            var read = new StageSaver();
            if (StageText.TryRead(made.stage.name, made.stage.text, read, out var fault, playable: true)) _record = read;
            else Log.Error(fault);
            return _record;
        }
    }

    private void onState(GameManager.GAMESTATE state)
    {
        if (state != GameManager.GAMESTATE.CLEARED || StageLoader.instance is not { playingDaily: true } loader || stage is not { } made) return;
        progress.Cleared(day, DailyStars.For(loader.drawnDominoes, made.referenceDominoes));
    }
}
