using System.Diagnostics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Input;
using Domino.Engine.Raylib.Audio;
using Domino.Engine.Raylib.Diagnostics;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Runs a world in a native window: one <see cref="GameWorld.Tick"/> and one drawing per frame.</summary>
/// <remarks>
/// Raylib keeps one window per process, so one host runs at a time, on the thread that calls
/// <see cref="Run"/>. The world's screen size, DPI and full-screen flag follow the window every frame.
/// </remarks>
public sealed class DesktopHost
{
    /// <summary>A longer frame (a stall, a debugger pause) counts as this long, so the game never leaps.</summary>
    public const float MaxFrameDelta = 0.1f;

    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitNoDisplay = 2;

    private readonly DesktopHostOptions _options;
    private readonly PerfOverlay _overlay = new();
    private int _appliedFrameRate = int.MinValue;
    private bool _focused = true;
    private DesktopAudio? _audio;
    private bool _stopping;
    private string? _pendingCapture;

    public DesktopHost(GameWorld world, DesktopHostOptions? options = null)
    {
        World = world;
        _options = options ?? new DesktopHostOptions();
        if (_options.Frames is < 1) throw new ArgumentOutOfRangeException(nameof(options), "frames must be at least 1");
        if (_options.ScreenshotPath != null && _options.Frames == null)
            throw new ArgumentException("a screenshot needs a number of frames", nameof(options));
    }

    public GameWorld World { get; }

    /// <summary>Ends the run after the frame in progress, as closing the window does.</summary>
    public void Stop() => _stopping = true;

    /// <summary>Writes the next finished drawing to a PNG file, before it is presented; a frame's code cannot read the screen itself, since the back buffer is undefined between frames.</summary>
    public void CaptureNextDrawing(string path) => _pendingCapture = path;

    /// <summary>Opens the window and runs until it is closed or the frames are done.</summary>
    /// <param name="install">Fills the world once the window is open, so the game starts with the real screen size; nothing runs without a display.</param>
    /// <returns><see cref="ExitOk"/>; <see cref="ExitFailed"/> when the screenshot could not be written; <see cref="ExitNoDisplay"/> without a display.</returns>
    public int Run(Action<GameWorld>? install = null)
    {
        // Disposed after the window has closed, so the server never loses its last client while a window opens.
        using var display = _options.Display?.GetAwaiter().GetResult() ?? DisplayCheck.Open();
        if (display.Problem != null)
        {
            _options.Errors.WriteLine(display.Problem);
            return ExitNoDisplay;
        }
        if (!OpenWindow())
        {
            _options.Errors.WriteLine("no display: the window could not be opened");
            return ExitNoDisplay;
        }
        ShowFirstFrame();
        var input = new DesktopInput(RawPointerButtons.Open(display.Display));
        int exitCode = ExitOk;
        SceneRenderer? renderer = null;
        try
        {
            renderer = new SceneRenderer(_options.ExtraCharacters, _options.ShadowMapSize, _options.AntiAliasing == AntiAliasing.Fxaa, _options.RenderScale);
            World.UI.textMeasurer = renderer.textMeasurer;
            _audio = DesktopAudio.Open(World);
            World.Screen.title = _appliedTitle = _options.Title;
            UpdateScreen();
            World.MakeCurrent();
            install?.Invoke(World);
            for (int frame = 1; !_stopping && !Raylib.WindowShouldClose(); frame++)
            {
                bool last = frame == _options.Frames;
                RunFrame(renderer, input, last, ref exitCode);
                if (last) break;
            }
            World.NotifyQuit();
        }
        finally
        {
            renderer?.Dispose();
            _audio?.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    private bool OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (_options.AntiAliasing == AntiAliasing.Msaa4x) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib.IsWindowReady()) return false;
        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = WindowMetrics.Fit(_options.Width, _options.Height, monitorWidth, monitorHeight);
        if (width != _options.Width || height != _options.Height)
        {
            Raylib.SetWindowSize(width, height);
            Raylib.SetWindowPosition((monitorWidth - width) / 2, (monitorHeight - height) / 2);
        }
        return true;
    }

    private void ShowFirstFrame()
    {
        if (_options.FirstFrameColor is not { } color) return;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibColors.From(color));
        Raylib.EndDrawing();
        Log.Info($"startup: window at {ProcessAge.seconds:F2} s");
    }

    private void RunFrame(SceneRenderer renderer, DesktopInput input, bool last, ref int exitCode)
    {
        long frameStart = Stopwatch.GetTimestamp();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        _overlay.Update();
        ApplyTargetFrameRate();
        UpdateScreen();
        UpdateFocus();
        input.Report(World.Input);
        float delta = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameDelta);
        World.Tick(delta);
        if (World.Input.keyboard.GetKeyDown(KeyCode.F11)) Raylib.ToggleBorderlessWindowed();
        // A game that runs faster ticks again before drawing; the frame's input went to the first tick.
        for (int tick = 1; tick < World.Clock.ticksPerFrame; tick++) World.Tick(delta, repeat: true);
        _audio?.Update();
        if (World.sceneLoadedThisTick && !last)
        {
            // The screen keeps the last picture until the new scene has started; its events still come in.
            Raylib.PollInputEvents();
            long now = Stopwatch.GetTimestamp();
            FinishTimings(frameStart, bytesBefore, now, now);
            return;
        }
        long drawStart = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        renderer.Draw(World);
        if (World.sceneStartedThisTick && !last)
        {
            // Drawn, not shown: the renderer's first pass over a new scene costs twice a frame, and the screen
            // still holds the previous scene's last picture. The next frame paints over the whole back buffer.
            Rlgl.DrawRenderBatchActive();
            GpuSync.Finish();
            Raylib.PollInputEvents();
            FinishTimings(frameStart, bytesBefore, drawStart, Stopwatch.GetTimestamp());
            return;
        }
        var timings = World.Timings;
        _overlay.Draw(timings);
        // The back buffer is only defined until it is presented.
        if (last && _options.ScreenshotPath is { } path && !Screenshot.Save(path))
        {
            _options.Errors.WriteLine($"could not write the screenshot to {path}");
            exitCode = ExitFailed;
        }
        if (_pendingCapture is { } capture)
        {
            _pendingCapture = null;
            if (!Screenshot.Save(capture)) _options.Errors.WriteLine($"could not write the screenshot to {capture}");
        }
        long presentStart = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        FinishTimings(frameStart, bytesBefore, drawStart, presentStart);
    }

    private void FinishTimings(long frameStart, long bytesBefore, long drawStart, long presentStart)
    {
        long frameEnd = Stopwatch.GetTimestamp();
        var timings = World.Timings;
        timings.drawMs = FrameTimings.Milliseconds(presentStart - drawStart);
        timings.presentMs = FrameTimings.Milliseconds(frameEnd - presentStart);
        timings.frameMs = FrameTimings.Milliseconds(frameEnd - frameStart);
        timings.bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        timings.awakeBodies = World.Physics.awakeBodyCount;
        _options.PerfLog?.Write(timings);
    }

    private string? _appliedTitle;

    private void ApplyTargetFrameRate()
    {
        int rate = Math.Max(0, World.Clock.targetFrameRate);
        if (rate == _appliedFrameRate) return;
        Raylib.SetTargetFPS(rate);
        _appliedFrameRate = rate;
    }

    private void UpdateScreen()
    {
        var screen = World.Screen;
        screen.width = Raylib.GetRenderWidth();
        screen.height = Raylib.GetRenderHeight();
        int monitor = Raylib.GetCurrentMonitor();
        screen.dpi = WindowMetrics.Dpi(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorPhysicalWidth(monitor));
        screen.fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();
        if (screen.title == _appliedTitle) return;
        _appliedTitle = screen.title;
        Raylib.SetWindowTitle(_appliedTitle);
    }

    private void UpdateFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        World.NotifyFocus(focused);
    }
}
