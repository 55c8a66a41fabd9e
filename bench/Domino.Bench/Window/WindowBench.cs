using System.Diagnostics;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Game;
using Domino.Game.Content;

namespace Domino.Bench;

/// <summary>The game's window with 1,000 dominoes on the diorama at 720x1280: frame and present time for each anti-aliasing and shadow setting.</summary>
/// <remarks>
/// 500 pieces stand in the stage file's chain, 500 more (frozen copies of the game's piece, drawn
/// only) between its rows. Frames run uncapped; the figures are medians of the last frames, read
/// from the host's own frame timings.
/// </remarks>
public static class WindowBench
{
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 480;

    /// <param name="only">settings to measure, as "Fxaa:1024"; none measures every one</param>
    public static void Run(string[] only)
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.WriteLine("window: no display (run under xvfb-run)");
            return;
        }
        Console.WriteLine($"window: the game at the title, 1,000 dominoes on the floor, 720x1280, frames uncapped, medians of {MeasuredFrames} frames after {WarmupFrames}");
        Console.WriteLine($"  load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} cores");
        var settings = new Setting[]
        {
            new(AntiAliasing.Msaa4x, 0), new(AntiAliasing.Msaa4x, 1024), new(AntiAliasing.Fxaa, 0), new(AntiAliasing.Fxaa, 1024),
            new(AntiAliasing.Fxaa, 2048), new(AntiAliasing.Fxaa, 1024, 0.75f), new(AntiAliasing.None, 1024),
        };
        var pictures = Environment.GetEnvironmentVariable(PicturesVariable) is { Length: > 0 } given
            ? given
            : Directory.CreateTempSubdirectory("domino-window-bench-pictures-").FullName;
        foreach (var setting in settings)
        {
            if (only.Length > 0 && !only.Contains(setting.name)) continue;
            // Each window of a process leaves the software renderer slower for the next, so every setting but a lone one gets a fresh process.
            if (only.Length == 1) Print(setting, Measure(setting, Path.Combine(pictures, setting.name.Replace(':', '-') + ".png")));
            else MeasureApart(setting, pictures);
        }
        Console.WriteLine($"  the last frame of each: {pictures}");
    }

    private const string PicturesVariable = "DOMINO_BENCH_PICTURES";

    /// <summary>Runs this benchmark for one setting in a process of its own and prints its figures.</summary>
    private static void MeasureApart(Setting setting, string pictures)
    {
        string self = typeof(WindowBench).Assembly.Location;
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(self);
        foreach (var arg in new[] { "window", setting.name }) start.ArgumentList.Add(arg);
        start.Environment[PicturesVariable] = pictures;
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        string? figures = output.Split('\n').FirstOrDefault(line => line.Contains(" fps, "));
        Console.WriteLine(figures ?? $"  {setting.name}: no figures (exit {child.ExitCode}) {errors.Result.Trim()}");
    }

    /// <param name="scale">the share of the window's size the scene is drawn at</param>
    private readonly record struct Setting(AntiAliasing aa, int shadows, float scale = 1f)
    {
        public string name => scale == 1f ? $"{aa}:{shadows}" : $"{aa}:{shadows}:{scale}";
    }

    private static void Print(Setting setting, FrameRecorder r)
    {
        string shadowText = setting.shadows == 0 ? "no shadows" : $"shadows {setting.shadows}²";
        string scaleText = setting.scale == 1f ? "" : $"at {setting.scale:P0}";
        Console.WriteLine($"  {setting.aa,-7}{scaleText,-8} {shadowText,-14} frame {r.frame.median / 1000,6:F2} ms ({1e6 / r.frame.median,4:F0} fps, p90 {r.frame.Quantile(0.9) / 1000:F2})" +
            $"  draw {r.draw.median / 1000,5:F2}  present {r.present.median / 1000,5:F2} ms  {r.meanBytes,6:F1} B a frame");
    }

    private static FrameRecorder Measure(Setting setting, string picture)
    {
        string dataDir = Directory.CreateTempSubdirectory("domino-window-bench-").FullName;
        FrameRecorder? recorder = null;
        try
        {
            var options = new DesktopHostOptions { Title = "Domino window bench", Frames = WarmupFrames + MeasuredFrames,
                AntiAliasing = setting.aa, ShadowMapSize = setting.shadows, RenderScale = setting.scale, ScreenshotPath = picture };
            new DesktopHost(new GameWorld(), options).Run(w =>
            {
                DominoGame.Install(w, new GameOptions { DataDir = dataDir, Stages = [ChainBench.Stage()] });
                var obj = new SceneObject("Frame Recorder");
                SceneObject.DontDestroyOnLoad(obj);
                recorder = obj.AddComponent<FrameRecorder>();
            });
        }
        finally
        {
            try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
        return recorder!;
    }

    /// <summary>Reads the host's timings of the frame before, places the extra pieces once the stage stands, keeps frames uncapped.</summary>
    private sealed class FrameRecorder : Behaviour
    {
        public readonly StepTimes frame = new(MeasuredFrames), draw = new(MeasuredFrames), present = new(MeasuredFrames);
        private long _bytes;
        private int _frames, _measured;
        private bool _placed;

        public double meanBytes => _bytes / (double)Math.Max(1, _measured);

        protected override void Update()
        {
            Time.targetFrameRate = 0;
            if (!_placed && StageLoader.instance?.stageNumber >= 0) PlaceBetweenRows();
            if (++_frames <= WarmupFrames + 1) return;
            var t = GameWorld.Current.Timings;
            frame.AddMicroseconds(t.frameMs * 1000);
            draw.AddMicroseconds(t.drawMs * 1000);
            present.AddMicroseconds(t.presentMs * 1000);
            _bytes += t.bytes;
            _measured++;
        }

        private void PlaceBetweenRows()
        {
            _placed = true;
            var prototype = PrototypeCatalogue.All().First(p => p.type == OBJ_TYPE.RedDomino);
            foreach (var p in Serpentine.Walk(500, new Vector3(-1.25f, 0f, -1.92f)))
            {
                var piece = prototype.Copy();
                piece.transform.SetPositionAndRotation(p.position + new Vector3(0f, 0.1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, p.yaw * MathF.PI / 180f));
                piece.SetActive(true);
            }
        }
    }
}
