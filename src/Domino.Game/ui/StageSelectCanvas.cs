using System.Collections;
using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The stage list, shown in STAGES: a chapter of stages at a time with their stars, locked past the furthest reached.</summary>
/// <remarks>Picking a stage plays it without moving the stored stage index: the next-stage button and the stored
/// progress go on by their own rule from whichever stage is played.</remarks>
public sealed class StageSelectCanvas : ReturnableScreen
{
    public const int StagesPerChapter = 20;

    public GameController? _gameController;
    public StageTile[] _tiles = [];
    public ChapterTab[] _tabs = [];
    private Routine? _picking;

    protected override GameManager.GAMESTATE shownIn => GameManager.GAMESTATE.STAGES;

    public int chapter { get; private set; }

    public static int chapterCount(int stages) => (stages + StagesPerChapter - 1) / StagesPerChapter;

    protected override void onShown() => showChapter(GameManager.currentStage / StagesPerChapter);

    public void showChapter(int index)
    {
        chapter = Math.Clamp(index, 0, _tabs.Length - 1);
        for (int i = 0; i < _tabs.Length; i++) _tabs[i].showSelected(i == chapter);
        for (int i = 0; i < _tiles.Length; i++) _tiles[i].show(chapter * StagesPerChapter + i);
    }

    /// <summary>Plays the stage at this index: it is loaded, then built behind the fade, and the title shows it.</summary>
    public void pick(int stage)
    {
        var stars = StageStars.instance;
        if (stars == null || !stars.isUnlocked(stage) || stage >= GameManager.maxStage) return;
        if (_picking is { isRunning: true } || TransitionFade.instance?.isFading() == true) return;
        _picking = StartRoutine(play(stage));
    }

    private IEnumerator play(int stage)
    {
        GameManager.currentStage = stage;
        while (!StageLoader.instance!.loadStage(stage, false))
        {
            Log.Info("Waiting?");
            yield return null;
        }
        onHideComplete?.RemoveAllListeners();
        hideComponents();
        TransitionFade.transition(() =>
        {
            _gameController?.reset();
            GameManager.setGameState(GameManager.GAMESTATE.TITLE);
        });
    }
}
