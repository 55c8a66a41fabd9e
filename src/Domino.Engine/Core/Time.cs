/*
 * Reads and writes the clock of whichever world is current at the moment of the call; nothing is
 * cached here, so the same property can answer for different worlds as GameWorld.Current changes.
 */
namespace Domino.Engine.Core;

/// <summary>The current world's clock, read the way game code expects.</summary>
public static class Time
{
    private static Clock Clock => GameWorld.Current.Clock;

    /// <summary>
    /// Inside a fixed step this is the step's own length, so movement code gives right results from
    /// either kind of callback.
    /// </summary>
    public static float deltaTime => Clock.inFixedStep ? Clock.FixedDeltaTime : Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float fixedDeltaTime => Clock.FixedDeltaTime;
    public static float time => (float)Clock.time;
    public static float realtimeSinceStartup => (float)Clock.realtimeSinceStartup;
    public static float timeSinceLevelLoad => (float)Clock.timeSinceLevelLoad;
    public static long frameCount => Clock.frameCount;

    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }

    public static int targetFrameRate
    {
        get => Clock.targetFrameRate;
        set => Clock.targetFrameRate = value;
    }
}
