/*
 * Picks one benchmark by name from the command line and runs it to its end in this process. Main
 * hands control to the Run method of the matching class, which prints its own results, and then
 * turns the outcome into an exit code. A missing or unknown name prints the list of benchmarks
 * instead. The names in the switch and the lines of that list are separate text, so a new
 * benchmark needs an entry in both.
 */
namespace Domino.Bench;

/// <summary>Runs the benchmark named by the first argument.</summary>
public static class Program
{
    /// <summary>
    /// Returns 0 once a benchmark has finished, the benchmark's own code for alloc, and 2 when no
    /// name matched. An exception from a benchmark is not caught here, so it ends the process
    /// without reaching its return.
    /// </summary>
    public static int Main(string[] args)
    {
        // With no arguments the empty string matches no case and falls to the usage text. Matching
        // is exact and case-sensitive, so "Physics" gets the usage too.
        switch (args.Length > 0 ? args[0] : "")
        {
            case "tweens": TweenBench.Run(); return 0;
            case "physics": PhysicsBench.Run(); return 0;
            case "ui": UiBench.Run(); return 0;
            case "stagebuild": StageBuildBench.Run(); return 0;
            case "chain": ChainBench.Run(); return 0;
            case "recording": RecordingBench.Run(); return 0;
            case "frame": FrameBench.Run(); return 0;
            case "largeststage": LargestStageBench.Run(); return 0;
            case "objects": ObjectsBench.Run(); return 0;
            case "adverts": AdvertsBench.Run(); return 0;
            case "report": ReportBench.Run(); return 0;
            case "particles": ParticleBench.Run(); return 0;
            case "editor": EditorBench.Run(); return 0;
            case "carousel": CarouselBench.Run(); return 0;
            case "carry": CarryBench.Run(); return 0;
            // The command word differs from the class here: "bare" runs VersusBench.
            case "bare": VersusBench.Run(); return 0;
            // The one case that passes on a result, so a script can tell from the exit code
            // whether the allocation check held.
            case "alloc": return AllocBench.Run();
            case "daily": DailyBench.Run(); return 0;
            // The only benchmark given further arguments. The slice drops the name itself: "window
            // Fxaa:1024" passes one entry, and "window" alone passes an empty array. Words after
            // any other name are ignored.
            case "window": WindowBench.Run(args[1..]); return 0;
            case "replay": ReplayBench.Run(); return 0;
            case "replaywindow": ReplayWindowBench.Run(); return 0;
            default:
                // Goes to the error stream, so output redirected to a file holds results only.
                Console.Error.WriteLine("usage: Domino.Bench <benchmark>");
                Console.Error.WriteLine("  tweens     1,000 running move tweens: update cost and allocations per frame");
                Console.Error.WriteLine("  physics    step cost with standing and falling dominoes, chain speed and reliability, pooled reuse");
                Console.Error.WriteLine("  ui         a full screen of ~150 UI elements: draw list, relayout and hit test cost, allocations per frame");
                Console.Error.WriteLine("  stagebuild a stage of 40 props and 160 dominoes rebuilt from warm pools: build time and bytes, the frame after");
                Console.Error.WriteLine("  chain      a 500-domino stage chain set off by the game: frame cost by part and allocations per frame");
                Console.Error.WriteLine("  recording  frames while finger 0 draws at 12 and 400 px/frame; placing a 200-point path");
                Console.Error.WriteLine("  frame      an idle frame of the game scene at the title");
                Console.Error.WriteLine("  largeststage the heaviest stages the stage file's limits accept: build, rebuild, 120 frames after");
                Console.Error.WriteLine("  objects    a 200-domino chain while two trains run, four obstacles move and ten props react, against static props and a stage standing still");
                Console.Error.WriteLine("  adverts    one analytics event on the main thread, and a title frame with the house advert on screen against one without");
                Console.Error.WriteLine("  alloc      bytes per frame after warm-up: title, drawing, running chain, particles, screens, headless and in the window; exit 1 when the game's own are above 0");
                Console.Error.WriteLine("  report     title frames while the access report waits on a server silent for 30 s, against the report off");
                Console.Error.WriteLine("  bare       the chain of 100, 500 and 2,000 in the game and in bare Jitter2, one thread and all cores: median step and ratio");
                Console.Error.WriteLine("  window     the game's window with 1,000 dominoes: frame and present time for each anti-aliasing and shadow setting, or those named as Fxaa:1024 or Fxaa:1024:0.75 (needs a display)");
                Console.Error.WriteLine("  particles  2,000 live particles: update cost headless, update and draw cost in the window, allocations per frame");
                Console.Error.WriteLine("  editor     the stage editor with 500 placed objects: frame cost idle, holding and in play mode; load and save of the stage");
                Console.Error.WriteLine("  replay     each shipped stage's reference run as a replay file: bytes; the largest stage's replay headless, fast-forward off and on: frames a second");
                Console.Error.WriteLine("  replaywindow the largest stage's replay in the game's window, fast-forward off and on: frames a second (needs a display)");
                Console.Error.WriteLine("  daily      stages generated from seeds and proven: attempts and proofs per stage, time to make one on one thread and on all");
                Console.Error.WriteLine("  carry      corners, arcs and gaps of drawn lines through the real recorder and physics: which the chain carries");
                Console.Error.WriteLine("  carousel   the skin screen's carousel dragged and flicked: frame cost and allocations per frame");
                // Differs from the 1 that alloc is documented to return, so a mistyped name cannot
                // be taken for a failed allocation check.
                return 2;
        }
    }
}
