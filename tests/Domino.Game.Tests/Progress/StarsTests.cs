/*
 * Clears the first shipped stage with drawings of different lengths and checks the stars given,
 * shown and stored. ClearWith plays a run from the title to the cleared screen, and Replay clicks
 * back from there to the title, so the two can alternate within one game. StageStars.instance is
 * static and is read while the game under test is running. A second game on the same folder shows
 * what survives a restart.
 */
using System.Numerics;
using Domino.Engine.Storage;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Progress;

/// <summary>Stars for the first shipped stage, earned by drawings of different lengths, shown on the cleared screen and kept at their best.</summary>
public class StarsTests
{
    /// <summary>
    /// Both ends of the waves. A sine over a whole number of half waves is zero at its start and
    /// end, so the line leaves the pad and meets the goal without a sideways offset.
    /// </summary>
    private static readonly Vector2 Start = new(0f, -1.6f), Goal = new(0f, 1.25f);

    /// <summary>A smooth wave from the start pad to the goal: the wider and the more often it swings, the more dominoes it takes.</summary>
    private static Vector2[] Wave(float amplitude, int halfWaves) =>
        Enumerable.Range(0, 121).Select(i => i / 120f)
            .Select(t => new Vector2(amplitude * MathF.Sin(MathF.PI * halfWaves * t), Start.Y + (Goal.Y - Start.Y) * t)).ToArray();

    private static Vector2[][] Reference() => StageSolutions.Find(StageTexts.All[0].name)!.drawings.ToArray();

    public static TheoryData<string, int> Drawings => new()
    {
        { "reference", 3 },
        { "wide wave", 2 },
        { "long wave", 1 },
    };

    /// <summary>
    /// Two half waves swing 0.8 to either side once; three swing 0.7 and cross the middle twice.
    /// The extra swing makes the longer line, and so costs a star more.
    /// </summary>
    private static Vector2[][] Drawing(string name) => name switch
    {
        "reference" => Reference(),
        "wide wave" => [Wave(0.8f, 2)],
        _ => [Wave(0.7f, 3)],
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_clear_earns_stars_by_the_dominoes_it_took_and_the_cleared_screen_lights_that_many(string drawing, int stars)
    {
        using var game = new GameHarness(stage: 0);
        ClearWith(game, Drawing(drawing));

        Assert.Equal(stars, StageStars.instance!.lastStars);
        var shown = SceneQueries.FindAny<ClearedStars>(game);
        Assert.True(shown.sceneObject.activeInHierarchy);
        // Lit stars are told apart by colour alone, so all of them may be active whatever was
        // earned.
        Assert.Equal(stars, shown._stars.Count(s => s.color == shown._earnedColor));
        // A scale of 1, to three decimals, shows that the stars have finished appearing.
        Assert.All(shown._stars, s => Assert.Equal(1f, s.transform.localScale.X, 3));
        Assert.Equal(stars, PreferencesStore.InFolder(game.DataDir).GetInt(StageStars.starsKey(StageTexts.All[0].name)));
    }

    [Fact]
    public void The_best_stars_are_kept_over_replays_and_restarts_and_clearing_opens_the_next_stage()
    {
        using var folder = new TempFolder();
        // The inner block disposes of the first game before another one opens the same folder.
        using (var game = new GameHarness(stage: 0, dataDir: folder.Path))
        {
            ClearWith(game, Drawing("wide wave"));
            Assert.Equal(2, StageStars.instance!.bestStars(0));
            // Clearing index 0 moves the furthest stage to 1, which is what unlocks the next one.
            Assert.Equal(1, StageStars.instance.furthest);
            Replay(game);
            ClearWith(game, Drawing("reference"));
            Replay(game);
            ClearWith(game, Drawing("long wave"));
            // The worst run comes last on purpose: the latest result falls to 1 while the best
            // stays at 3.
            Assert.Equal(1, StageStars.instance.lastStars);
            Assert.Equal(3, StageStars.instance.bestStars(0));
        }
        using var again = new GameHarness(dataDir: folder.Path);
        again.WaitForStage();
        Assert.Equal(3, StageStars.instance!.bestStars(0));
        Assert.Equal(0, StageStars.instance.bestStars(1));
        Assert.True(StageStars.instance.isUnlocked(1));
        // Only one stage has been cleared, so the unlocking must stop at index 1.
        Assert.False(StageStars.instance.isUnlocked(2));
    }

    /// <summary>
    /// Expects a game that is at the title or still loading, and leaves it on the cleared screen,
    /// as Replay needs.
    /// </summary>
    private static void ClearWith(GameHarness game, Vector2[][] drawings)
    {
        game.WaitForStage(4f);
        setGameState(GAMESTATE.PLAY);
        game.RunSeconds(0.5f);
        for (int i = 0; i < drawings.Length; i++)
        {
            if (i > 0) game.RunSeconds(StageProof.PauseBetweenDrawings);
            ScreenDrag.Drag(game.Host, drawings[i], StageProof.PixelsPerFrame);
        }
        // Ends on any outcome, so a failed run is reported by the next line at once instead of
        // after 60 seconds.
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, 60f));
        Assert.Equal(GAMESTATE.CLEARED, game.State);
        game.RunSeconds(1.5f);
    }

    /// <summary>
    /// Needs the cleared screen in view; the closing wait lets the title settle before the next run
    /// is drawn.
    /// </summary>
    private static void Replay(GameHarness game)
    {
        game.Host.Click(SceneQueries.ButtonOf(SceneQueries.FindAny<ClearedCanvas>(game), "Card/Replay"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE, 5f));
        game.RunSeconds(1.5f);
    }
}
