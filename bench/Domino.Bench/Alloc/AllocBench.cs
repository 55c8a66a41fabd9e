using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.Hosting;
using Domino.Engine.UI;
using Domino.Game;

namespace Domino.Bench;

/// <summary>Bytes per frame in steady play after a warm-up: the title, drawing, a running chain, particles and the screens, headless and in the window.</summary>
/// <remarks>
/// The run fails (exit 1) when the game's own bytes are above zero in any of them. The solver's
/// bytes are printed beside them and do not fail it: they are Jitter2's, not the game's.
/// </remarks>
public static class AllocBench
{
    /// <summary>40 s of frames: past the start's own timed work too (the referrer search gives up after 30 s).</summary>
    private const int WarmupFrames = 2400;
    private const int MeasuredFrames = 1200;

    /// <summary>Chain runs before the measured one: the contact bookkeeping grows for a few until every pooled piece has touched what it will touch.</summary>
    public const int ChainWarmupRuns = 3;

    public static int Run()
    {
        Console.WriteLine($"alloc: bytes per frame after {WarmupFrames} warm-up frames; headless frames also build the UI draw list, as the window does");
        var results = new List<FrameBytes> { Title(), Drawing(), Chain(), Particles(), SkinScreen(), ClearScreen() };
        results.AddRange(AllocWindow.Run(WarmupFrames, MeasuredFrames));
        foreach (var result in results) result.Print();
        var failing = results.Where(r => !r.clean).Select(r => r.name).ToList();
        Console.WriteLine(failing.Count == 0 ? "  the game allocates nothing per frame" : $"  the game allocates in: {string.Join(", ", failing)}");
        return failing.Count == 0 ? 0 : 1;
    }

    private static FrameBytes Title()
    {
        using var game = new BenchGame();
        return Steady(game, "title, idle", () => { });
    }

    private static FrameBytes SkinScreen()
    {
        using var game = new BenchGame();
        game.Host.Step(60);
        var title = SceneObject.FindFirst<TitleCanvas>()!;
        game.Host.Click(title.transform.Find("Skins")!.sceneObject.GetComponent<Button>()!);
        game.Host.Step(60);
        if (GameManager.state != GameManager.GAMESTATE.BALL) throw new InvalidOperationException($"the skin screen did not open: {GameManager.state}");
        var view = SceneObject.FindFirst<BallScrollView>()!.GetComponent<RectTransform>()!.screenRect;
        float x = view.center.X, direction = -1f;
        return Steady(game, "skin screen, carousel dragged", () =>
        {
            x += direction * 9f;
            if (x < view.x + 20f || x > view.xMax - 20f) direction = -direction;
            game.Host.World.Input.ReportFinger(0, new Vector2(x, view.center.Y));
        });
    }

    /// <summary>The finger going round the floor of a stage with drawings to spare; the stage is rebuilt whenever the finger lifts.</summary>
    private static FrameBytes Drawing()
    {
        using var game = new BenchGame([new BenchStage().Add(OBJ_TYPE.START_POS, 0f, -1.5f).Add(OBJ_TYPE.GOAL_OBJ, 0f, 1.8f).Drawings(20).Text("draw.json")]);
        GameManager.setGameState(GameManager.GAMESTATE.PLAY);
        game.Host.Step(WarmupFrames);
        var corners = new[] { new Vector3(0f, 0f, -1.5f), new Vector3(1.2f, 0f, -1.5f), new Vector3(1.2f, 0f, 0.5f), new Vector3(-1.2f, 0f, 0.5f), new Vector3(-1.2f, 0f, -1f) }
            .Select(c => { var p = Camera.main!.WorldToScreenPoint(c); return new Vector2(p.X, p.Y); }).ToArray();
        var result = new FrameBytes("drawing, finger moving");
        for (int drag = 0; drag < 12; drag++)
        {
            bool measured = drag >= 8;
            game.Host.World.Input.ReportFinger(0, corners[0]);
            game.Host.Step();
            for (int i = 1; i < corners.Length; i++)
                for (int s = 1; s <= 40; s++)
                {
                    game.Host.World.Input.ReportFinger(0, Vector2.Lerp(corners[i - 1], corners[i], s / 40f));
                    if (measured) result.Measure(() => Frame(game));
                    else Frame(game);
                }
            game.Host.Step();
            game.Loader.instantiateLoadedStage();
            game.Host.Step(2);
        }
        game.ThrowIfFailed();
        return result;
    }

    /// <summary>The chain benchmark's 500 pieces run to the goal, rebuilt and run again; the last run is measured until the goal is reached.</summary>
    /// <remarks>Reaching the goal starts its countdown and effects once a stage, as the screens that follow do: an event, not steady play.</remarks>
    private static FrameBytes Chain()
    {
        using var game = new BenchGame([ChainBench.Stage()]);
        var result = new FrameBytes("running chain, 500 dominoes, to the goal");
        for (int run = 0; run <= ChainWarmupRuns; run++)
        {
            game.Host.Step(120);
            GameManager.setGameState(GameManager.GAMESTATE.PLAY);
            game.Loader.launchPlacedChain();
            double launchedAt = game.Host.World.Clock.time;
            while (GameManager.state == GameManager.GAMESTATE.PLAY && game.Host.World.Clock.time - launchedAt < 60f)
            {
                if (run == ChainWarmupRuns) result.Measure(() => Frame(game), counts: ChainRunning);
                else Frame(game);
            }
            GameManager.setGameState(GameManager.GAMESTATE.TITLE);
            game.Loader.instantiateLoadedStage();
        }
        game.ThrowIfFailed();
        return result;
    }

    /// <summary>The chain still runs and has not reached its goal.</summary>
    public static bool ChainRunning() => GameManager.state == GameManager.GAMESTATE.PLAY && EndObj.endObjCount > 0;

    /// <summary>The screen a cleared stage shows, once its entrance is over.</summary>
    private static FrameBytes ClearScreen()
    {
        using var game = new BenchGame([ChainBench.Stage()]);
        game.Host.Step(120);
        GameManager.setGameState(GameManager.GAMESTATE.PLAY);
        game.Loader.launchPlacedChain();
        if (!game.Host.RunUntil(() => GameManager.state != GameManager.GAMESTATE.PLAY, 60f)) throw new InvalidOperationException("the chain never ended");
        return Steady(game, $"screen after the chain ({GameManager.state})", () => { });
    }

    private static FrameBytes Particles()
    {
        var host = new HeadlessHost();
        var result = new FrameBytes($"particles, about {ParticleField.Emitters * ParticleField.PerEmitter} alive");
        ParticleField.Add(emitting: true);
        host.Step(WarmupFrames);
        for (int i = 0; i < MeasuredFrames; i++) result.Measure(() => { host.Step(); host.World.UI.BuildDrawList(); });
        return result;
    }

    private static FrameBytes Steady(BenchGame game, string name, Action input)
    {
        for (int i = 0; i < WarmupFrames; i++)
        {
            input();
            Frame(game);
        }
        var result = new FrameBytes(name);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            input();
            result.Measure(() => Frame(game));
        }
        game.ThrowIfFailed();
        return result;
    }

    private static void Frame(BenchGame game)
    {
        game.Host.Step();
        game.Host.World.UI.BuildDrawList();
    }
}
