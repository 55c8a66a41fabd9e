/*
 * Checks the parts of the play HUD, namely progress bar, drawing badge, tutorial hand and start
 * marker, on small stages built in memory. Tests that need play set the state directly instead of
 * swiping the title away, then draw with floor points and let game time pass before reading the
 * components. The waits matter, since fills and scales are animated.
 */
using System.Numerics;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Screens;

public class HudTests
{
    [Fact]
    public void The_bar_has_a_segment_per_drawing_fills_one_per_drawing_and_undo_empties_it()
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Drawings(3).Text("00.json")]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        game.Step(2);
        var bar = SceneQueries.FindAny<StageProgressBar>(game);
        Assert.Equal(3, bar.segments.Count);
        game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0f, -0.6f));
        game.RunSeconds(1f);
        // The fill is animated, so after a second it only has to be close to full.
        Assert.InRange(bar.segments[0].fill, 0.94f, 1f);
        Assert.Equal(0f, bar.segments[1].fill);
        Assert.Equal(1, bar.currentIndex);
        var undo = SceneQueries.ButtonOf(SceneQueries.FindAny<IngameCanvas>(game), "Undo");
        game.Host.Click(undo);
        game.RunSeconds(1f);
        Assert.Equal(0, bar.currentIndex);
        Assert.True(bar.segments[0].fill < 0.1f);
        // No step follows before the check, so the segments must be gone as soon as the state
        // change returns.
        setGameState(GAMESTATE.TITLE);
        Assert.Empty(bar.segments);
    }

    [Fact]
    public void The_badge_counts_the_drawings_left_and_pulses_only_while_some_are_used()
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Drawings(2).Text("00.json")]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        game.RunSeconds(0.5f);
        var badge = SceneQueries.FindAny<DragCountShower>(game);
        var text = badge.GetComponent<Text>()!;
        Assert.Equal("X 2", text.text);
        // With no drawing used, the scale is still exactly one after half a second, so nothing
        // pulses yet.
        Assert.Equal(Vector3.One, badge.transform.parent!.localScale);
        game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0f, -0.6f));
        var scales = new List<float>();
        // Samples 40 frames and compares the extremes, so the test need not know where in its
        // pulse the badge is.
        for (int i = 0; i < 40; i++)
        {
            game.Step();
            scales.Add(badge.transform.parent!.localScale.X);
        }
        Assert.Equal("X 1", text.text);
        Assert.True(scales.Max() - scales.Min() > 0.2f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_tutorial_hand_shows_on_the_first_six_stages_only(int stage, bool shown)
    {
        // Eight stages, 00 to 07, so that index 6 is a real stage and the stage number check below
        // can hold for it.
        var stages = Enumerable.Range(0, 8).Select(i => StageBuilder.Basic().Text($"{i:00}.json")).ToArray();
        using var game = new GameHarness(stages: stages, stage: stage);
        game.WaitForStage();
        game.Step();
        // Hidden objects are searched too, so on later stages the hand must be absent from the
        // scene, not merely inactive.
        bool present = game.World.Scenes.activeScene.rootObjects.Any(r => r.GetComponentInChildren<TutorialFinger>(includeInactive: true) != null);
        Assert.Equal(shown, present);
        Assert.Equal(stage, game.Loader.stageNumber);
    }

    [Fact]
    public void The_start_marker_follows_the_start_pad_on_screen()
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")]);
        game.WaitForStage();
        game.Step(2);
        var marker = SceneQueries.FindAny<FindStartPos>(game).GetComponent<RectTransform>()!;
        var pad = FingerDrag.ToScreen(new Vector3(0f, 0f, -1.5f));
        var rect = marker.screenRect;
        // Compares the middle of the marker's edge at rect.y, not its centre, with the pad, and
        // allows less than two pixels between them.
        Assert.True(Vector2.Distance(new Vector2(rect.center.X, rect.y), pad) < 2f, $"marker at {rect}, pad at {pad}");
    }
}
