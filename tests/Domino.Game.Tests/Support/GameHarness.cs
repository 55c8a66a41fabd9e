using Domino.Engine.Core;
using Domino.Engine.Hosting;
using R3;

namespace Domino.Game.Tests.Support;

/// <summary>The real game in a headless host on a manual clock, with a data folder of its own.</summary>
/// <remarks>
/// Any exception a behaviour, routine or subscription throws fails the test that caused it. The world has the
/// do-nothing outside services unless <c>services</c> registers others before the game starts.
/// </remarks>
public sealed class GameHarness : IDisposable
{
    private readonly TempFolder? _ownFolder;
    private readonly List<string> _errors = new();

    public GameHarness(int? stage = null, string? dataDir = null, IReadOnlyList<TextResource>? stages = null, int width = 720, int height = 1280, bool splash = false,
        bool editor = false, string? editorFile = null, Action<GameHarness>? services = null, bool noAds = false, bool keepReplays = false, DateOnly? dailyDay = null)
    {
        if (dataDir == null)
        {
            _ownFolder = new TempFolder();
            dataDir = _ownFolder.Path;
        }
        DataDir = dataDir;
        Host = new HeadlessHost(width, height);
        Host.World.UnhandledException += (e, where) => _errors.Add($"{where}: {e}");
        ObservableSystem.RegisterUnhandledExceptionHandler(e => _errors.Add(e.ToString()));
        Logs = new List<string>();
        Log.Sink = (level, line) => Logs.Add($"{level}: {line}");
        services?.Invoke(this);
        DominoGame.Install(Host.World, new GameOptions
        {
            DataDir = dataDir, Stage = stage, Log = true, Stages = stages, Splash = splash, Editor = editor, EditorFile = editorFile, NoAds = noAds, KeepReplays = keepReplays, DailyDay = dailyDay,
        });
    }

    public HeadlessHost Host { get; }
    public GameWorld World => Host.World;
    public string DataDir { get; }
    public List<string> Logs { get; }
    public GameManager.GAMESTATE State => GameManager.state;
    public StageLoader Loader => StageLoader.instance!;

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs until the stage is built behind the title screen.</summary>
    public void WaitForStage(float maxSeconds = 2f)
    {
        bool built = Host.RunUntil(() => State == GameManager.GAMESTATE.TITLE && StageLoader.instance?.stageNumber >= 0, maxSeconds);
        Assert.True(built, "the stage was never built");
        ThrowIfFailed();
    }

    public void ThrowIfFailed()
    {
        if (_errors.Count > 0) throw new Xunit.Sdk.XunitException(string.Join("\n", _errors));
    }

    public void Dispose()
    {
        World.Services.DisposeAll();
        Log.Sink = null;
        ThrowIfFailed();
        _ownFolder?.Dispose();
    }
}
