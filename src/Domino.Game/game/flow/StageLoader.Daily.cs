namespace Domino.Game;

/// <summary>The day's generated stage, played in the place of the current stage without moving the player's place among the shipped ones.</summary>
public sealed partial class StageLoader
{
    private bool _playingDaily;

    /// <summary>True from <see cref="playDaily"/> until <see cref="leaveDaily"/>: rebuilds and retries build the daily stage.</summary>
    public bool playingDaily => _playingDaily;

    /// <summary>Dominoes the drawings stand up in this build, the stage file's own and those of drawings taken back not counted.</summary>
    public int drawnDominoes => _stagePlacement.drawnDominoCount;

    public void playDaily(StageSaver record)
    {
        _stageData.Clone(record);
        _playingDaily = true;
        instantiateLoadedStage();
    }

    /// <summary>Back to the current shipped stage: it is read again and built as soon as it can be.</summary>
    public void leaveDaily()
    {
        if (!_playingDaily) return;
        _playingDaily = false;
        int stage = _stageNumber;
        _stageNumber = -1;
        if (!loadStage(stage, true)) StartRoutine(tryLoadCurrentStage());
    }
}
