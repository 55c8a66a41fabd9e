using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Game;
using MaUtils;
using R3;

namespace Domino.Bench;

/// <summary>The real game in a headless world with a data folder of its own, stepped through a <see cref="FrameSections"/>.</summary>
/// <remarks>Any exception or error line the game reports ends the benchmark: figures of a broken run are worth nothing.</remarks>
public sealed class BenchGame : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("domino-bench-").FullName;
    private readonly List<string> _errors = new();

    /// <param name="stages">stage texts to play, in order; null plays the shipped stages</param>
    /// <param name="editor">open the stage editor instead, with its stage folder in the data folder</param>
    /// <param name="frameDelta">game seconds a frame lasts</param>
    /// <param name="desktopServices">with the desktop's adverts, analytics and remote settings instead of none</param>
    /// <param name="services">registers services of the benchmark's own, after the desktop's</param>
    public BenchGame(IReadOnlyList<TextResource>? stages = null, bool editor = false, bool desktopServices = false, float frameDelta = 1f / 60f,
        Action<GameWorld, string>? services = null)
    {
        Host = new HeadlessHost(frameDelta: frameDelta);
        Host.World.UnhandledException += (e, where) => _errors.Add($"{where}: {e}");
        ObservableSystem.RegisterUnhandledExceptionHandler(e => _errors.Add(e.ToString()));
        Log.Sink = (level, line) => { if (level == LogLevel.Error) _errors.Add(line); };
        Probe = FrameProbe.Create();
        DominoHelper.random = new Random(1);
        if (desktopServices) DesktopServices.Register(Host.World, _dataDir, new ServiceSettings());
        services?.Invoke(Host.World, _dataDir);
        DominoGame.Install(Host.World, new GameOptions { DataDir = _dataDir, Stages = stages, Editor = editor });
        if (editor) Host.Step(2);
        else if (!Host.RunUntil(() => GameManager.state == GameManager.GAMESTATE.TITLE && Loader.stageNumber >= 0, 5f))
            throw new InvalidOperationException("the stage was never built");
        ThrowIfFailed();
    }

    public HeadlessHost Host { get; }
    public FrameProbe Probe { get; }
    public StageLoader Loader => StageLoader.instance!;
    public string DataDir => _dataDir;

    public FrameSections Sections() => new(Host, Probe);

    public void ThrowIfFailed()
    {
        if (_errors.Count > 0) throw new InvalidOperationException("the game reported errors:\n" + string.Join("\n", _errors));
    }

    public void Dispose()
    {
        Host.World.Services.DisposeAll();
        Log.Sink = null;
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
        ThrowIfFailed();
    }
}
