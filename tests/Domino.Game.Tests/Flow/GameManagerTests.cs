/*
 * Builds a world from chosen preferences, lets the manager settle them, then checks which stage is
 * current, what is written back and who is told of a change. WorldWith must run first in each test
 * that uses it, because the members under test are static and act on the world it creates. The
 * last test starts the whole game twice over one data folder instead, so progress goes through
 * real storage.
 */
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Storage;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Flow;

public class GameManagerTests
{
    /// <summary>A world with only the game's two data assets, a given number of stages and a stored progress.</summary>
    private static void WorldWith(int stages, int? storedCount = null, int? storedIndex = null)
    {
        // The preferences have to be in place before the manager is first asked for, since that
        // first access is what compares them with the number of stages. The texts can be empty
        // objects because only their count matters here.
        var world = new HeadlessHost().World;
        Log.Enabled = false;
        if (storedCount is int c) world.Preferences.SetInt(StageCountKey, c);
        if (storedIndex is int i) world.Preferences.SetInt(StageKey, i);
        var texts = Enumerable.Range(0, stages).Select(n => new TextResource($"{n}.json", "{}")).ToArray();
        world.Resources.Register(StageAssetManagement.ResourceName, () => new StageAssetManagement([], texts));
        world.Resources.Register(ResourceName, () => new GameManager());
        _ = instance;
        Log.Enabled = true;
    }

    /// <summary>
    /// With 80 stages now and 50 before, a stored 60 lies past the old count and moves to 51, while
    /// 30 is kept. When the count has not changed, 60 is a plain valid index and stays.
    /// </summary>
    [Theory]
    [InlineData(80, 50, 60, 51)]
    [InlineData(80, 50, 30, 30)]
    [InlineData(80, 80, 60, 60)]
    [InlineData(80, null, null, 0)]
    public void The_stored_index_is_kept_or_moved_on_when_a_newer_build_has_more_stages(int stages, int? count, int? index, int expected)
    {
        WorldWith(stages, count, index);
        Assert.Equal(expected, PlayerPrefs.GetInt(StageKey, 0));
        // The default of -1 tells a count that was written from one that is missing.
        Assert.Equal(stages, PlayerPrefs.GetInt(StageCountKey, -1));
        Assert.Equal(expected % stages, currentStage);
    }

    /// <summary>
    /// Valid indices for 50 stages are 0 to 49, so 50 is the first bad one. Here the count is
    /// unchanged, so nothing moves on and the index is reset to 0 in the preferences too.
    /// </summary>
    [Theory]
    [InlineData(-3)]
    [InlineData(50)]
    [InlineData(57)]
    [InlineData(int.MaxValue)]
    public void A_stored_index_outside_the_stages_is_damaged_and_starts_at_stage_0(int stored)
    {
        WorldWith(stages: 50, storedCount: 50, storedIndex: stored);
        Assert.Equal(0, currentStage);
        Assert.Equal(0, PlayerPrefs.GetInt(StageKey, -1));
        Assert.Equal(1, proceedStage());
    }

    [Fact]
    public void The_next_stage_after_the_largest_index_wraps_without_overflowing()
    {
        WorldWith(stages: 50);
        currentStage = int.MaxValue;
        // 2147483647 % 50 is 47. Adding one before taking the remainder would overflow to a
        // negative number, so the next index must come from the wrapped value.
        Assert.Equal(47, GameManager.currentStage);
        Assert.Equal(48, nextStage);
        Assert.Equal(48, proceedStage());
        Assert.Equal(48, PlayerPrefs.GetInt(StageKey, -1));
    }

    [Fact]
    public void Proceeding_from_the_last_stage_returns_to_stage_0_and_saves_it()
    {
        WorldWith(stages: 50, storedCount: 50, storedIndex: 49);
        Assert.Equal(0, proceedStage());
        Assert.Equal(0, PlayerPrefs.GetInt(StageKey, -1));
    }

    /// <summary>
    /// The index itself is tested, counted from 0: 0 and 10 unlock, while 9, the tenth stage in
    /// order, does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void Every_tenth_stage_hands_its_index_to_the_skin_catalogue(int stage, bool unlocks)
    {
        WorldWith(stages: 50, storedCount: 50, storedIndex: stage);
        var calls = new List<int>();
        skinProgress = calls.Add;
        unlockStageSkin();
        Assert.Equal(unlocks ? new[] { stage } : Array.Empty<int>(), calls);
    }

    [Fact]
    public void Listeners_hear_the_current_state_at_once_and_each_change_once()
    {
        WorldWith(stages: 3);
        setGameState(GAMESTATE.TITLE);
        var heard = new List<GAMESTATE>();
        using var subscription = onGameStateChange(heard.Add);
        setGameState(GAMESTATE.PLAY);
        // PLAY is set a second time, through the property, and must not be heard again.
        state = GAMESTATE.PLAY;
        setGameState(GAMESTATE.CLEARED);
        // Disposed by hand so that the TITLE after it goes unheard; the using disposes it a second
        // time, which must do no harm.
        subscription.Dispose();
        setGameState(GAMESTATE.TITLE);
        Assert.Equal(new[] { GAMESTATE.TITLE, GAMESTATE.PLAY, GAMESTATE.CLEARED }, heard);
    }

    [Fact]
    public void Progress_survives_a_restart_of_the_game()
    {
        using var folder = new TempFolder();
        // The first game is closed before the second opens the same folder. Two steps on from
        // stage 0 must give 2 in both the manager and the loader.
        using (var first = new GameHarness(dataDir: folder.Path))
        {
            first.WaitForStage();
            proceedStage();
            proceedStage();
        }
        using var second = new GameHarness(dataDir: folder.Path);
        second.WaitForStage();
        Assert.Equal(2, currentStage);
        Assert.Equal(2, second.Loader.stageNumber);
    }
}
