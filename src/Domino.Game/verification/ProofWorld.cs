using Domino.Engine.Core;
using Domino.Engine.Hosting;

namespace Domino.Game;

/// <summary>A headless game of its own for one proof: its world on the calling thread, its preferences in a temporary folder, its errors collected.</summary>
/// <remarks>
/// The thread's log switch and sink are put back as they were on dispose, so proofs may run side by side on several
/// threads. The physics steps on the proof's own thread: the simulation's worker pool is one per process, and these
/// small dioramas step faster without it anyway.
/// </remarks>
public sealed class ProofWorld : IDisposable
{
    /// <summary>The portrait screen of the reference phone the stages are drawn on.</summary>
    public const int ScreenWidth = 720, ScreenHeight = 1280;

    /// <summary>Game seconds a built stage may take to appear.</summary>
    public const float SetupSeconds = 5f;

    private readonly bool _logEnabled = Log.Enabled;
    private readonly Action<LogLevel, string>? _logSink = Log.Sink;
    private readonly DirectoryInfo _dataDir = Directory.CreateTempSubdirectory("domino-proof-");

    public ProofWorld(TextResource stage)
    {
        host.World.Physics.multithreaded = false;
        host.World.UnhandledException += (e, where) => errors.Add($"{where}: {e.Message}");
        // The log stays on into this sink, so an error the game logs while playing fails the proof.
        Log.Sink = (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        try
        {
            DominoGame.Install(host.World, new GameOptions { DataDir = _dataDir.FullName, Stages = [stage], Log = true });
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public HeadlessHost host { get; } = new(ScreenWidth, ScreenHeight);

    /// <summary>Exceptions and logged errors so far.</summary>
    public List<string> errors { get; } = new();

    /// <summary>Runs until the stage is built and the title shows; false when it never is.</summary>
    public bool WaitForStage() =>
        host.RunUntil(() => GameManager.state == GameManager.GAMESTATE.TITLE && StageLoader.instance?.stageNumber >= 0, SetupSeconds);

    public void Dispose()
    {
        Log.Enabled = _logEnabled;
        Log.Sink = _logSink;
        try { _dataDir.Delete(true); } catch (IOException) { }
    }
}
