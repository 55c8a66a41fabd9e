using System.Diagnostics;
using Domino.ChainRun;

namespace Domino.Engine.Tests.Physics;

/// <summary>The engine's straight chain ends in one pose, bit for bit, whichever process runs it and on how many threads.</summary>
/// <remarks>
/// A second process starts with other object hash codes, another thread pool and another timing of
/// the solver's workers: anything that let those steer the outcome shows up as another pose hash.
/// </remarks>
public class ProcessDeterminismTests
{
    private const int Pieces = 500;
    private const string Seconds = "30";

    [Fact]
    public void The_straight_chain_ends_in_the_same_pose_in_two_processes_on_all_cores_and_on_one_thread()
    {
        string inProcess = StraightChain.FinalPoseHash(Pieces, multithreaded: true, float.Parse(Seconds));
        var runs = new[] { "threads", "threads", "one" }.AsParallel().AsOrdered().Select(threads => RunInNewProcess(threads)).ToArray();

        Assert.StartsWith($"{Pieces}/{Pieces} fell", inProcess);
        Assert.All(runs, run => Assert.Equal(inProcess, run));
    }

    private static string RunInNewProcess(string threads)
    {
        var chainRun = typeof(StraightChain).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { chainRun, Pieces.ToString(), threads, Seconds }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "the chain's process did not end");
        Assert.True(process.ExitCode == 0, errors.Result);
        return output.Result.Trim();
    }
}
