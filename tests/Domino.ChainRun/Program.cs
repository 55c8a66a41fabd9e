namespace Domino.ChainRun;

/// <summary>Runs the engine's straight chain and prints how it ended, so runs in separate processes can be compared.</summary>
/// <remarks>Arguments: pieces, "threads" or "one", seconds.</remarks>
public static class Program
{
    public static int Main(string[] args)
    {
        int count = args.Length > 0 ? int.Parse(args[0]) : 200;
        bool multithreaded = args.Length <= 1 || args[1] == "threads";
        float seconds = args.Length > 2 ? float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 12f;
        Console.WriteLine(StraightChain.FinalPoseHash(count, multithreaded, seconds));
        return 0;
    }
}
