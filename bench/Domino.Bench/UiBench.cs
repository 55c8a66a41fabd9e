/*
 * Times the UI's work on a crowded screen, one kind of call at a time. Run takes an empty host as
 * the reference, has BuildScreen make a second host with the full screen, and passes each case to
 * Best as an action. The cases on the full screen share that host and run in sequence, so each
 * starts from the state the one before left behind.
 */
using System.Diagnostics;
using System.Numerics;
using Domino.Engine.Hosting;
using Domino.Engine.Rendering;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Bench;

/// <summary>A full screen of about 150 UI elements: frame cost and allocations when still, while a panel slides, and for drawing and hit tests.</summary>
public static class UiBench
{
    public static void Run()
    {
        var emptyHost = new HeadlessHost(720, 1280);
        // The reference is Step alone, without a draw list, so its distance from the next frame
        // figure covers both the UI's share of the step and the list.
        var empty = Best(() => emptyHost.Step());
        var (host, root, count) = BuildScreen();
        var ui = host.World.UI;
        var frame = Best(() => { host.Step(); ui.BuildDrawList(); });
        var still = Best(() => ui.BuildDrawList());
        int moves = 0;
        var moved = Best(() =>
        {
            // Alternates 1, 0, 1, 0, so the position differs on every call. The whole screen hangs
            // under root, so all of it shifts.
            root.anchoredPosition = new Vector2(0, ++moves % 2);
            ui.BuildDrawList();
        });
        int probe = 0;
        var hit = Best(() =>
        {
            probe++;
            // Strides of 37 and 53 wrapped to the screen size scatter the points over hits and
            // misses: probe 25 tests (205, 45).
            ui.IsOverGui(new Vector2(probe * 37 % 720, probe * 53 % 1280));
        });

        Console.WriteLine($"ui: {count} elements on one canvas at 720x1280 (best of three runs of {Runs} calls)");
        Console.WriteLine($"  frame with no UI (reference)      {empty.microseconds,8:F2} us  {empty.bytes,8:F1} B allocated");
        Console.WriteLine($"  frame + draw list with the screen {frame.microseconds,7:F2} us  {frame.bytes,8:F1} B allocated");
        Console.WriteLine($"  draw list, nothing changed        {still.microseconds,7:F2} us  {still.bytes,8:F1} B allocated");
        Console.WriteLine($"  draw list after the root moved    {moved.microseconds,7:F2} us  {moved.bytes,8:F1} B allocated");
        Console.WriteLine($"  one hit test                      {hit.microseconds,7:F2} us  {hit.bytes,8:F1} B allocated");
    }

    /// <summary>
    /// Calls in each timed run; a tenth as many, 300, go untimed first as a warm-up.
    /// </summary>
    private const int Runs = 3000;

    /// <summary>Time and bytes per call, the best of three runs, so a stray collection or a tier-up does not count.</summary>
    private static (double microseconds, double bytes) Best(Action action)
    {
        for (int i = 0; i < Runs / 10; i++) action();
        (double microseconds, double bytes) best = (double.MaxValue, 0);
        for (int run = 0; run < 3; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Runs; i++) action();
            clock.Stop();
            double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Runs;
            double microseconds = clock.Elapsed.TotalMicroseconds / Runs;
            // The fastest run wins and brings its own byte count along, so the bytes shown are not
            // necessarily the lowest of the three. The first run always replaces the MaxValue
            // start.
            if (microseconds < best.microseconds) best = (microseconds, bytes);
        }
        return best;
    }

    /// <summary>A title bar, a progress bar of ten segments, a badge, a four-by-six skin grid of labelled buttons, settings toggles, captions, a hand and a footer.</summary>
    private static (HeadlessHost host, RectTransform root, int elements) BuildScreen()
    {
        var host = new HeadlessHost(720, 1280);
        var canvas = Ui.Canvas("Screen");
        var root = Ui.Element(canvas, "Root");
        root.Fill();
        var header = Ui.Image(root, "Header", Color.White, 40).Layout(UiAnchor.TopStretch, 0, 40, -80, 200);
        Ui.Text(header, "Stage", "STAGE 12", 80).rectTransform.Fill(40, 20, 40, 20);
        var bar = Ui.Image(root, "Bar", new Color(0, 0, 0, 0.3f), 20).Layout(UiAnchor.Top, 0, 280, 900, 48);
        for (int i = 0; i < 10; i++)
        {
            // Segments 80 wide every 89 leave gaps of 9; the last spans 809 to 889 inside the
            // bar's 900.
            var segment = Ui.Image(bar, $"Segment {i}", Color.White, 12).Layout(UiAnchor.Left, 8 + i * 89, 0, 80, 32);
            Ui.Image(segment, "Fill", Color.FromHex("#4cc26b"), 12).rectTransform.Fill(4, 4, 4, 4);
        }
        var badge = Ui.Image(root, "Badge", Color.FromHex("#e8533f"), 50).Layout(UiAnchor.TopRight, -60, 360, 200, 100);
        Ui.Text(badge, "Count", "X 3", 60, Color.White).rectTransform.Fill();
        var grid = Ui.Image(root, "Grid", new Color(1, 1, 1, 0.5f), 30).Layout(UiAnchor.Center, 0, 100, 960, 1000);
        for (int i = 0; i < 24; i++)
        {
            // Column is i % 4 and row is i / 4 in whole numbers: skin 9 sits in column 1, row 2,
            // at (255, 340). The last cell ends at 945 by 970, within the 960 by 1000 grid, so a
            // larger cell or step needs a larger grid.
            var cell = Ui.Button(grid, $"Skin {i}", Color.FromHex("#e8a33f"), $"skin {i}", 40).Layout(UiAnchor.TopLeft, 20 + i % 4 * 235, 20 + i / 4 * 160, 220, 150);
            Ui.Icon(cell, "Star", Star).Layout(UiAnchor.Top, 0, 10, 60, 60);
            Ui.Image(cell, "Lock", new Color(0, 0, 0, 0.4f), 20).Layout(UiAnchor.BottomRight, -10, -10, 50, 50);
        }
        var settings = Ui.Element(root, "Settings").Anchor(UiAnchor.BottomStretch).At(0, -260).Size(-80, 120);
        for (int i = 0; i < 4; i++)
        {
            // Each toggle and its caption take a slot of 240: the toggle fills 0 to 100, the
            // caption 110 to 230. Even toggles get true, odd ones false.
            Ui.Toggle(settings, $"Toggle {i}", Color.White, Color.FromHex("#4cc26b"), i % 2 == 0).Layout(UiAnchor.Left, i * 240, 0, 100, 100);
            Ui.Text(settings, $"Caption {i}", "sound", 36).Layout(UiAnchor.Left, 110 + i * 240, 0, 120, 60);
        }
        var names = Ui.Element(root, "Names").Anchor(UiAnchor.BottomStretch).At(0, -400).Size(-80, 80);
        for (int i = 0; i < 6; i++) Ui.Text(names, $"Name {i}", "domino", 32).Layout(UiAnchor.Left, i * 160, 0, 150, 60);
        Ui.Icon(root, "Hand", Star).Layout(UiAnchor.Center, 200, 300, 160, 160);
        var footer = Ui.Button(root, "Play", Color.FromHex("#4cc26b"), "PLAY", 72).Layout(UiAnchor.Bottom, 0, -60, 600, 160);
        Ui.Image(footer, "Shine", new Color(1, 1, 1, 0.3f), 30).Layout(UiAnchor.TopStretch, 0, 10, -40, 40);
        // Runs the new screen's first frame here, so its one-time work stays out of the
        // measurements.
        host.Step();
        // Counted from the built tree, so the printed number follows changes to the layout above.
        int elements = root.sceneObject.GetComponentsInChildren<RectTransform>().Count;
        return (host, root, elements);
    }

    /// <summary>
    /// One sprite shared by the 24 skin cells and the hand, so building the screen does not make a
    /// new one for each icon.
    /// </summary>
    private static readonly Sprite Star = new Sprite("star", new Vector2(100, 100)).Star(new Vector2(50, 52), 48, 20, 5, Color.FromHex("#ffd23f"));
}
