/*
 * Draws chains that must fail and follows what the player sees from the stop to the title screen.
 * Each case pairs a stage with drawings that lead to one cause; the test drags them, waits for the
 * run to end and compares the cause held by ChainWatch. It then looks at two moments, just before
 * and just after the failed panel is due, and finally clicks Home. The camera position taken
 * before drawing is the reference for both its lean and its return.
 */
using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Outcome;

/// <summary>Failed runs drawn like a player and run by the real physics: the failed panel names why the chain stopped, after the camera has shown where.</summary>
public class FailureCauseTests
{
    /// <summary>
    /// Used for the start pad and as the first point of the drawings, so the chain begins on the
    /// pad.
    /// </summary>
    private static readonly Vector2 Start = new(0f, -1.5f);

    public static TheoryData<string, FailureCause> Runs => new()
    {
        { "a line through a tent", FailureCause.Blocked },
        { "a second drawing far past the first", FailureCause.WideGap },
        { "a line away from the flag", FailureCause.MissedFlag },
        { "a corner sharper than the chain turns", FailureCause.TightBend },
    };

    private static (StageBuilder stage, Vector2[][] drawings) Run(string name)
    {
        // The flag stands straight ahead of the start at z 1.3. The tent lies at the origin on
        // that line; the second drawing begins 0.35 beyond the end of the first; the line away
        // ends 1.2 to the side; and the corner doubles back by 135 degrees.
        var stage = new StageBuilder().Add(OBJ_TYPE.START_POS, Start.X, Start.Y).Add(OBJ_TYPE.GOAL_OBJ, 0f, 1.3f);
        return name switch
        {
            "a line through a tent" => (stage.Add(OBJ_TYPE.Tent, 0f, 0f, 90f), [[Start, new(0f, 1.2f)]]),
            "a second drawing far past the first" => (stage.Drawings(2), [[Start, new(0f, -0.3f)], [new(0f, 0.05f), new(0f, 1.2f)]]),
            "a line away from the flag" => (stage, [[Start, new(-1.2f, -0.3f)]]),
            _ => (stage, [[Start, new(0f, -0.3f), new(0.8f, -1.1f)]]),
        };
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_failed_panel_names_the_cause_after_the_camera_has_shown_where_the_chain_stopped(string name, FailureCause expected)
    {
        var (stage, drawings) = Run(name);
        using var game = new GameHarness(stages: [stage.Text("00.json")]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        var cameraBefore = Camera.main!.transform.position;
        for (int i = 0; i < drawings.Length; i++)
        {
            // The pause falls between drawings only, so the last one is followed at once by the
            // wait for the outcome.
            if (i > 0) game.RunSeconds(1f);
            game.Drag(12f, drawings[i]);
        }
        // Waiting for any state but PLAY lets a run that wrongly clears fail on the next line
        // instead of using up the 30 seconds.
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, 30f));
        Assert.Equal(GAMESTATE.FAILED, game.State);
        var watch = ChainWatch.instance!;
        Assert.Equal(expected, watch.cause);

        // For a moment the floor stays in sight: the marker stands over the stop and the camera leans toward it.
        game.RunSeconds(ResultScreens.FailedPanelDelay - 0.2f);
        var failed = SceneQueries.FindAny<FailedCanvas>(game);
        var card = failed.transform.Find("Card")!.sceneObject.GetComponent<RectTransform>()!;
        var marker = SceneQueries.FindAny<FailureSpotlight>(game)._marker!.transform;
        Assert.True(marker.sceneObject.activeInHierarchy);
        var stop = watch.stopPoint!.Value;
        // Only X and Z are compared, since the marker may float at any height above the stop.
        Assert.InRange(Vector2.Distance(new(marker.position.X, marker.position.Z), new(stop.X, stop.Z)), 0f, 0.01f);
        Assert.True(Vector3.Distance(Camera.main!.transform.position, stop) < Vector3.Distance(cameraBefore, stop) - 0.3f, "the camera did not lean toward the stop");
        Assert.False(OnScreen(game, card), "the panel came before the camera had shown the stop");

        game.RunSeconds(1f);
        Assert.True(OnScreen(game, card));
        var reason = failed.transform.Find("Card/Reason")!.sceneObject.GetComponent<Text>()!;
        Assert.Equal(FailureCauseLabel.Line(expected), reason.text);

        // Home leads back to the title with the camera where it stood and the marker gone.
        game.Host.Click(SceneQueries.ButtonOf(failed, "Card/Home"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.TITLE, 4f));
        // One more step after the state changes lets the camera and the marker react to the title.
        game.Step();
        Assert.False(marker.sceneObject.activeInHierarchy);
        Assert.True(Vector3.Distance(cameraBefore, Camera.main!.transform.position) < 1e-4f);
    }

    /// <summary>
    /// Judged by the height of the card's centre alone: on a screen 800 high, 400 counts as shown
    /// and -50 as hidden. A card moved out sideways would still count as shown.
    /// </summary>
    private static bool OnScreen(GameHarness game, RectTransform card)
    {
        var centre = HeadlessClicks.ScreenCenterOf(card);
        return centre.Y >= 0f && centre.Y <= game.World.Screen.height;
    }
}
