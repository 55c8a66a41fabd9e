/*
 * Measures the skin screen's carousel under two kinds of finger input, a steady drag and repeated
 * flicks. Run opens the screen with a click on the title, then passes Measure an input action from
 * Drag or Flicks, which is called once before each frame. Measure warms up with the same input,
 * then times the game step through FrameSections and the UI draw list apart from it. Both passes
 * use the same carousel, so the flicks start from wherever the drag left it.
 */
using System.Diagnostics;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.UI;
using Domino.Game;

namespace Domino.Bench;

/// <summary>The skin screen's carousel while a finger drags it to and fro, and while flicks glide and snap: frame cost and bytes per frame.</summary>
public static class CarouselBench
{
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 6000;
    private const float PixelsPerFrame = 9f;
    private const int FlickFrames = 6;
    private const int SettleFrames = 54;

    public static void Run()
    {
        using var game = new BenchGame();
        game.Host.Step(60);
        var title = SceneObject.FindFirst<TitleCanvas>()!;
        game.Host.Click(title.transform.Find("Skins")!.sceneObject.GetComponent<Button>()!);
        game.Host.Step(60);
        if (GameManager.state != GameManager.GAMESTATE.BALL) throw new InvalidOperationException($"the skin screen did not open: {GameManager.state}");
        var carousel = SceneObject.FindFirst<BallScrollView>()!;
        var view = carousel.GetComponent<RectTransform>()!.screenRect;
        var ui = game.Host.World.UI;
        Console.WriteLine($"carousel: the skin screen at 720x1280, {carousel.cells.Count} cells over {BallSkins.instance!.loadedSkins.Length} skins, {MeasuredFrames} frames each");

        var drag = new Drag(game, view);
        Measure("dragged to and fro, never lifted", game, drag.HoldAndMove, ui);
        var flicks = new Flicks(game, view);
        Measure($"flicked every {FlickFrames + SettleFrames} frames, gliding and snapping", game, flicks.Step, ui);
        // The same count is printed in the heading; a larger one here means scrolling made further
        // cells.
        Console.WriteLine($"  cells made in all: {carousel.cells.Count}; the skin in the middle at the end: {carousel.context.selectedIndex}");
        game.ThrowIfFailed();
    }

    private static void Measure(string what, BenchGame game, Action input, UiSystem ui)
    {
        // These 600 frames are ten whole flick cycles of 60, so measuring starts at the beginning
        // of a swipe and covers 100 of them, half in each direction.
        for (int i = 0; i < WarmupFrames; i++)
        {
            input();
            game.Host.Step();
            ui.BuildDrawList();
        }
        var sections = game.Sections();
        var drawList = new Samples();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            // Called ahead of both timings, so working out the finger's position is not part of
            // the measured cost.
            input();
            sections.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            ui.BuildDrawList();
            drawList.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        Console.WriteLine($"  {what}:");
        sections.Print("    ", milliseconds: false);
        Console.WriteLine($"    {"UI draw list",-34} {drawList}");
    }

    /// <summary>Finger 0 held on the carousel, sweeping across it and back.</summary>
    private sealed class Drag(BenchGame game, UiRect view)
    {
        private float _x = view.center.X;
        private float _direction = -1f;

        public void HoldAndMove()
        {
            _x += _direction * PixelsPerFrame;
            // Turns back within 20 pixels of either edge. From a centre of 360 in a view starting
            // at 0, the 38th step reaches 18 and flips the direction, and the next gives 27. A
            // step of 9 is less than the margin, so the finger stays inside the view.
            if (_x < view.x + 20f || _x > view.xMax - 20f) _direction = -_direction;
            game.Host.World.Input.ReportFinger(0, new Vector2(_x, view.center.Y));
        }
    }

    /// <summary>A quick swipe of one cell, lifted while moving, then the glide and the snap; every second swipe goes back.</summary>
    private sealed class Flicks(BenchGame game, UiRect view)
    {
        private int _frame;
        private int _swipe;

        public void Step()
        {
            int inGesture = _frame++ % (FlickFrames + SettleFrames);
            if (inGesture == 0) _swipe++;
            // Positions are reported for counts 0 to 6, seven frames; in the other 53 nothing is
            // reported, which lifts the finger.
            if (inGesture > FlickFrames) return;
            float direction = _swipe % 2 == 0 ? 1f : -1f;
            // The offset runs from -3 to 3 steps of 5% of the width, so a swipe crosses 30% of the
            // view, centred. The first swipe has _swipe at 1 and moves left to right, the second
            // right to left.
            float x = view.center.X - direction * (inGesture - FlickFrames / 2f) * view.width * 0.05f;
            game.Host.World.Input.ReportFinger(0, new Vector2(x, view.center.Y));
        }
    }
}
