/*
 * Draws a line with one corner, reads the warning while the finger is still down, then lets the
 * chain run and compares the outcome with the warning. Each angle is therefore checked twice: a
 * warned corner must fail the stage and an unwarned one must clear it.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Drawing;

/// <summary>The drawn line warns of a bend exactly where the chain would not carry it: a corner is held under the finger, looked at, then let go and run.</summary>
public class BendWarningTests
{
    private static readonly Vector2 Start = new(0f, -1.5f), Corner = new(0f, -0.3f);

    /// <summary>
    /// Degrees of turn away from straight on. The switch lies somewhere between 75 and 110, and
    /// these cases do not pin it down further.
    /// </summary>
    public static TheoryData<float, bool> Corners => new()
    {
        { 0f, false },
        { 60f, false },
        { 75f, false },
        { 110f, true },
        { 130f, true },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void A_corner_shows_the_warning_colour_only_when_the_chain_stops_at_it(float degrees, bool warned)
    {
        float r = degrees * MathF.PI / 180f;
        var end = Corner + new Vector2(MathF.Sin(r), MathF.Cos(r)) * 1.1f;
        // The goal lies 0.15 beyond the line's end in the same direction. At 0 degrees the line
        // ends at (0, 0.8) and the goal stands at (0, 0.95).
        var goal = Corner + new Vector2(MathF.Sin(r), MathF.Cos(r)) * 1.25f;
        var stage = new StageBuilder().Add(OBJ_TYPE.START_POS, Start.X, Start.Y - 0.1f).Add(OBJ_TYPE.GOAL_OBJ, goal.X, goal.Y);
        using var game = new GameHarness(stages: [stage.Text("00.json")]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        var camera = Camera.main!;
        ScreenDrag.Hold(game.Host, new[] { Start, Corner, end }.Select(p => ScreenDrag.ToScreen(camera, p)).ToArray(), StageProof.PixelsPerFrame);

        var warning = SceneQueries.FindAny<BendWarning>(game);
        Assert.Equal(warned, warning.stretches.Count > 0);
        var recorder = SceneQueries.FindAny<DragPointsRecorder>(game);
        foreach (var (from, to) in warning.stretches)
            Assert.InRange(Vector2.Distance(Flat(recorder.dragPoints[(from + to) / 2]), Corner), 0f, 0.15f);
        // Each stretch has one enabled line of its own. The renderer on the warning's own object
        // is not counted.
        Assert.Equal(warning.stretches.Count, warning.GetComponentsInChildrenOf<LineRenderer>().Count(l => l.enabled && l.sceneObject != warning.sceneObject));

        game.Step();
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, 30f));
        Assert.Equal(warned ? GAMESTATE.FAILED : GAMESTATE.CLEARED, game.State);
        Assert.Empty(warning.stretches);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
