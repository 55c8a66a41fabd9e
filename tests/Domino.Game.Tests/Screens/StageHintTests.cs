/*
 * Checks the hint text on the title and during play against the number of flags and of drawings a
 * stage has. Each row builds a one-stage game, reads the title's hint, switches to play, drags one
 * path and reads the hint again. Both readings go through one helper that finds the canvas by
 * type.
 */
using System.Numerics;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Screens;

/// <summary>The hint on the title and in play fits the stage: one flag or several, one drawing or several.</summary>
public class StageHintTests
{
    public static TheoryData<int, int, string, string> Shapes => new()
    {
        { 1, 1, "Draw a path from the start to the goal", "" },
        { 2, 1, "Draw one path past every flag", "" },
        { 1, 3, "3 drawings: carry the chain on", "2 more drawings: carry the chain on" },
        { 2, 2, "Reach every flag: branch off the chain", "Branch off: start beside a domino" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_hints_follow_the_flags_and_the_drawings(int flags, int drawings, string title, string afterOneDrawing)
    {
        var stage = StageBuilder.Basic().Drawings(drawings);
        // The basic stage counts as the one-flag case, so only a row with more flags adds a goal,
        // and it adds exactly one.
        if (flags > 1) stage.Add(OBJ_TYPE.GOAL_OBJ, 1f, 1.5f);
        using var game = new GameHarness(stages: [stage.Text("00.json")]);
        game.WaitForStage();
        game.Step();
        Assert.Equal(title, Hint<TitleCanvas>(game));

        setGameState(GAMESTATE.PLAY);
        game.Step();
        // Play starts with an empty hint; the follow-up text is due only after a first drawing,
        // and stays empty when one drawing is the whole allowance.
        Assert.Equal("", Hint<IngameCanvas>(game));
        game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0f, -0.6f));
        game.Step();
        Assert.Equal(afterOneDrawing, Hint<IngameCanvas>(game));
    }

    private static string Hint<T>(GameHarness game) where T : CanvasRoot =>
        SceneQueries.FindAny<T>(game).transform.Find("Hint")!.sceneObject.GetComponent<Text>()!.text;
}
