/*
 * Fails a shipped stage on purpose until the hint button appears, then uses it once free and once
 * for an advert. The failing drawings come from the stage's own solution, which also gives the
 * lines expected on the floor. ScriptedAds stands in for the advert service, so the test decides
 * when an advert is ready, shown, rewarded and closed.
 */
using System.Numerics;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Outcome;

/// <summary>Three failed runs of a shipped stage bring the hint button; it lays the stage's reference drawing on the floor for a few seconds, free once, then for a rewarded advert.</summary>
public class HintTests
{
    [Fact]
    public void After_three_failures_the_hint_shows_the_reference_drawing_free_once_then_for_an_advert()
    {
        const int stageIndex = 2;
        var ads = new ScriptedAds();
        using var game = new GameHarness(stage: stageIndex, services: ads.register);
        game.WaitForStage();
        var solution = StageSolutions.Find(StageTexts.All[stageIndex].name)!;
        var stub = solution.Stubs(0.3f);
        var ghost = SceneQueries.FindAny<GhostPath>(game);

        // The button is checked before every run, the last included, so it may appear only after
        // the full count of failures.
        for (int run = 1; run <= HintOffer.FailuresBeforeHint; run++)
        {
            Assert.False(HintOn<TitleCanvas>(game).sceneObject.activeSelf, $"a hint before failure {run}");
            setGameState(GAMESTATE.PLAY);
            foreach (var drawing in stub.drawings)
            {
                game.Drag(StageProof.PixelsPerFrame, drawing);
                game.RunSeconds(1f);
            }
            Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.FAILED, 30f), $"run {run} ended {game.State}");
            game.RunSeconds(ResultScreens.FailedPanelDelay + 0.6f);
            game.Host.Click(SceneQueries.ButtonOf(SceneQueries.FindAny<FailedCanvas>(game), "Card/Retry"));
            // Comparing with false also rejects null: without a fade instance the condition stays
            // unmet and the wait runs out.
            Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE && TransitionFade.instance?.isFading() == false, 4f));
        }

        var button = HintOn<TitleCanvas>(game);
        Assert.True(button.sceneObject.activeInHierarchy);
        Assert.False(button.transform.Find("Advert")!.sceneObject.activeSelf);
        game.Host.Click(button);
        Assert.True(ghost.showing);
        // Only enabled lines count, one for each drawing of the solution.
        var laid = ghost.lines.Where(l => l.enabled).ToList();
        Assert.Equal(solution.drawings.Count, laid.Count);
        // Drawing points are flat, so the floor's X and Z are compared with their X and Y; the
        // last point must match exactly.
        Assert.Equal(solution.drawings[0][^1], new Vector2(laid[0].positions[^1].X, laid[0].positions[^1].Z));
        game.RunSeconds(GhostPath.Seconds + 0.1f);
        Assert.False(ghost.showing);

        // The free hint is spent: the next costs an advert, and shows only once it has been watched.
        Assert.True(button.transform.Find("Advert")!.sceneObject.activeSelf);
        ads.finishInitializing();
        game.RunSeconds(3f);
        // The advert is made ready only after the service has initialized and three seconds have
        // passed; the click then asks for it.
        ads.ready.Add(AdFormat.Rewarded);
        game.Host.Click(button);
        game.Step();
        Assert.False(ghost.showing);
        Assert.Contains("show Rewarded", ads.calls);
        // Display, reward and close are reported in this order, and the hint is expected only
        // after all three.
        ads.display(AdFormat.Rewarded);
        ads.grantReward();
        ads.hide(AdFormat.Rewarded);
        game.Step(2);
        Assert.True(ghost.showing);
    }

    /// <summary>
    /// Finds the button even while it is inactive, which the check before each failure relies on.
    /// </summary>
    private static Button HintOn<T>(GameHarness game) where T : CanvasRoot =>
        SceneQueries.ButtonOf(SceneQueries.FindAny<T>(game), $"{HintControl.Name}Holder/{HintControl.Name}");
}
