/*
 * Takes drawings back at different moments and follows the pieces until they are inactive, at full
 * size and counted as stored by their pools. Play gives each test a running stage with a set
 * number of drawings, Standing lists the pieces under the loader, and AssertAllHomeOrStanding
 * balances the pools against the placement counts. Lists taken before an undo are kept on purpose,
 * because a pooled piece can come back in a later drawing as the same object.
 */
using System.Numerics;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Drawing;

/// <summary>Undo sinks the dominoes it takes back into the floor, and every one of them reaches its pool as it left it.</summary>
public class UndoSinkTests
{
    private static readonly Vector2 StartPad = new(0f, -1.5f), Goal = new(0f, 1.3f);

    private static GameHarness Play(int drawings)
    {
        var game = new GameHarness(stages: [StageBuilder.Basic().Drawings(drawings).Text("00.json")]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        game.RunSeconds(0.5f);
        return game;
    }

    private static List<Domino> Standing(GameHarness game) => game.Loader.GetComponentsInChildrenOf<Domino>();

    /// <summary>Every object the pools ever made is back home, or placed in the stage by its file or by a drawing.</summary>
    private static void AssertAllHomeOrStanding(GameHarness game)
    {
        // What a pool created minus what it stores is what is out in the stage. With 40 created
        // and 25 stored, 15 are outside, and the file's and the drawings' pieces must add up to
        // 15. Call this only when no piece is sinking, as the last check demands.
        int outside = StageAssetManagement.instance!.pools.Values.Sum(p => p.createdCount - p.storedCount);
        Assert.Equal(game.Loader.placement.placedCount + game.Loader.placement.drawnDominoCount, outside);
        Assert.Equal(0, game.Loader.placement.sinking.count);
    }

    [Fact]
    public void Undone_dominoes_sink_out_of_the_way_at_once_and_then_go_home_at_full_size()
    {
        using var game = Play(drawings: 2);
        var hud = SceneQueries.FindAny<IngameCanvas>(game);
        game.Drag(12f, StartPad, new Vector2(0f, 0f));
        game.RunSeconds(1.5f);
        var drawn = Standing(game);
        game.Host.Click(SceneQueries.ButtonOf(hud, "Undo"));
        // At three quarters of the sinking time the pieces must still be active, yet already lower
        // than they stood.
        game.RunSeconds(SinkingDominoes.SinkSeconds * 0.75f);

        Assert.All(drawn, d => Assert.True(d.sceneObject.activeSelf && d.transform.position.Y < StageLoader.StandingHeight - 0.01f, "a taken-back piece did not sink"));
        // The middle piece stands for the line. Its height is set to 0 because the question is
        // about the floor point beneath it.
        Assert.False(StageLoader.isBlocked(drawn[drawn.Count / 2].transform.position with { Y = 0f }));
        // The player draws over the sinking line at once.
        game.Drag(12f, StartPad, new Vector2(0f, 0f));
        game.RunSeconds(1.5f);
        // The new line may have rented some of the old pieces again, so each one is either
        // inactive or back up at standing height.
        Assert.All(drawn, d => Assert.True(!d.sceneObject.activeSelf || d.transform.position.Y > 0.09f));
        var again = Standing(game);
        Assert.InRange(again.Count, drawn.Count - 2, drawn.Count + 2);
        Assert.True(StageLoader.isBlocked(again[again.Count / 2].transform.position with { Y = 0f }), "a piece rented again does not block its spot");
        Assert.All(drawn.Where(d => !d.sceneObject.activeSelf), d => Assert.Equal(Vector3.One, d.transform.localScale));
        AssertAllHomeOrStanding(game);
    }

    [Fact]
    public void Dominoes_undone_while_rising_and_a_rebuild_while_they_sink_leave_every_piece_home_and_the_stage_playable()
    {
        using var game = Play(drawings: 1);
        var controller = SceneQueries.Find<DragController>(game)!;
        game.Drag(12f, StartPad, new Vector2(0.3f, -0.3f));
        var rising = Standing(game);
        // The only drawing taken back while its pieces still rise rebuilds the stage at once.
        controller.undoLastDrag();
        // Three frames let the sinking begin but not end, so the restart catches the pieces on
        // their way down.
        game.Step(3);
        SceneQueries.Find<RestartCurrentScene>(game)!.palce();
        // The title state is not enough here, as the fade has to be over before the pieces are
        // checked and play starts again.
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE && TransitionFade.instance!.isFading() == false, 3f));

        Assert.All(rising, d => Assert.False(d.sceneObject.activeSelf));
        Assert.All(rising, d => Assert.Equal(Vector3.One, d.transform.localScale));
        AssertAllHomeOrStanding(game);
        setGameState(GAMESTATE.PLAY);
        game.Drag(12f, StartPad, Goal);
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, 20f));
        Assert.Equal(GAMESTATE.CLEARED, game.State);
    }

    [Fact]
    public void The_undo_button_is_grey_and_shut_until_a_drawing_stands_and_again_once_the_chain_is_set_off()
    {
        using var game = Play(drawings: 2);
        var undo = SceneQueries.FindAny<IngameCanvas>(game).transform.Find("Undo")!.sceneObject.GetComponent<UndoButton>()!;
        var button = undo.GetComponent<Button>()!;
        // One frame is run first so that the button can react to the latest change before its
        // state and colour are read.
        void AssertUsable(bool usable)
        {
            game.Step();
            Assert.Equal(usable, button.interactable);
            Assert.Equal(usable ? undo._liveColor : undo._idleColor, undo.GetComponent<Image>()!.color);
        }
        AssertUsable(false);
        game.Drag(12f, StartPad, new Vector2(0f, -0.3f));
        AssertUsable(true);
        // This takes back the only line, so nothing is left to undo and the button must close
        // again.
        game.Host.Click(button);
        AssertUsable(false);
        game.Drag(12f, StartPad, new Vector2(0f, -0.3f));
        game.RunSeconds(1f);
        // This is the last allowed drawing and starts beside the end of the previous line, so the
        // launch follows.
        game.Drag(12f, new Vector2(0f, -0.25f), Goal);
        Assert.True(game.Host.RunUntil(() => game.Loader.chainLaunched, 5f));
        AssertUsable(false);
    }
}
