/*
 * Plays one stage with a standing file domino from start to replay and asks StageLoader.isBlocked
 * about the same floor point at three moments. The spot must be blocked during play, free once the
 * chain is launched, and blocked again after the replay. The steps depend on each other, because
 * the replay button belongs to the cleared screen, which needs a finished chain.
 */
using System.Numerics;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Drawing;

/// <summary>A standing domino's foot keeps new dominoes off its spot while the player draws, and only then.</summary>
public class FootMarkerTests
{
    private static readonly Vector2 StartPad = new(0f, -1.5f), Goal = new(0f, 1.3f);
    private static readonly Vector3 FileDominoFoot = new(0.6f, 0f, 0f);

    [Fact]
    public void A_file_domino_blocks_its_spot_until_the_chain_is_set_off_and_again_when_the_stage_is_played_again()
    {
        var stage = StageBuilder.Basic().Add(OBJ_TYPE.RedDomino, FileDominoFoot.X, FileDominoFoot.Z, y: StageLoader.StandingHeight).Drawings(1);
        using var game = new GameHarness(stages: [stage.Text("00.json")]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        game.RunSeconds(0.5f);
        Assert.True(StageLoader.isBlocked(FileDominoFoot), "a standing file domino does not block its spot");

        // One line from pad to goal uses up the single allowed drawing, and the launch then
        // follows without further input.
        game.Drag(12f, StartPad, Goal);
        game.Host.RunUntil(() => game.Loader.chainLaunched, 5f);
        Assert.True(game.Loader.chainLaunched);
        Assert.False(StageLoader.isBlocked(FileDominoFoot), "the feet still stand in the solver once nothing more can be drawn");

        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.CLEARED, 20f), $"the chain ended {game.State}");
        game.RunSeconds(1f);
        game.Host.Click(SceneQueries.ButtonOf(SceneQueries.FindAny<ClearedCanvas>(game), "Card/Replay"));
        // Waiting for chainLaunched to drop as well makes sure the rebuilt stage is asked, not the
        // one that just ran.
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE && !game.Loader.chainLaunched, 4f));
        Assert.True(StageLoader.isBlocked(FileDominoFoot), "a file domino rebuilt for another go does not block its spot");
    }
}
