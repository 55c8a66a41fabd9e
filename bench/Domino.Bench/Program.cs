namespace Domino.Bench;

/// <summary>Runs the benchmark named by the first argument.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.Length > 0 ? args[0] : "")
        {
            case "tweens": TweenBench.Run(); return 0;
            case "physics": PhysicsBench.Run(); return 0;
            default:
                Console.Error.WriteLine("usage: Domino.Bench <benchmark>");
                Console.Error.WriteLine("  tweens   1,000 running move tweens: update cost and allocations per frame");
                Console.Error.WriteLine("  physics  step cost with standing and falling dominoes, chain speed and reliability, pooled reuse");
                return 2;
        }
    }
}
