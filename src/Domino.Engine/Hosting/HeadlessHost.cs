using Domino.Engine.Core;

namespace Domino.Engine.Hosting;

/// <summary>Runs a world with no window on a manual clock: every frame lasts <see cref="frameDelta"/>, however fast the CPU runs it.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int width = 720, int height = 1280, float frameDelta = 1f / 60f)
    {
        World = new GameWorld();
        World.MakeCurrent();
        World.Screen.width = width;
        World.Screen.height = height;
        this.frameDelta = frameDelta;
    }

    public GameWorld World { get; }

    /// <summary>Real seconds each frame lasts.</summary>
    public float frameDelta { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>One shown frame: as many ticks as the clock asks for.</summary>
    private void Frame()
    {
        for (int tick = 0; tick < World.Clock.ticksPerFrame; tick++) World.Tick(frameDelta, repeat: tick > 0);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds) => Step(FramesFor(seconds));

    /// <summary>Runs frames until the condition holds; false if it still fails after <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int limit = FramesFor(maxSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    private int FramesFor(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds / frameDelta - 1e-4f));
}
