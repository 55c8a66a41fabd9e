namespace Domino.Engine.Core;

/// <summary>Game time (scaled) and real time of one world, advanced once per frame by the frame loop.</summary>
public sealed class Clock
{
    /// <summary>Length of one physics step in game seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>At most this many fixed steps run in one frame; a longer stall is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    /// <summary>The most a frame can owe the fixed steps.</summary>
    public const double MaxOwed = (double)FixedDeltaTime * MaxFixedStepsPerFrame;

    private float _timeScale = 1f;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>When above 0, every frame advances game time by this many seconds (times the time scale), however long it really took,
    /// so what happens in the game depends on its inputs and not on the machine's frame rate; real time still follows the host.</summary>
    public float frameLock { get; set; }

    private int _ticksPerFrame = 1;

    /// <summary>Ticks a host runs for each frame it shows: more than one plays the game faster, each tick still a whole frame.</summary>
    public int ticksPerFrame
    {
        get => _ticksPerFrame;
        set => _ticksPerFrame = Math.Max(1, value);
    }

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public double time { get; private set; }
    public double realtimeSinceStartup { get; private set; }
    public double timeSinceLevelLoad => time - _levelLoadTime;
    public long frameCount { get; private set; }

    /// <summary>Frames per second the window host aims for; 0 or less means unlimited.</summary>
    public int targetFrameRate { get; set; } = 60;

    /// <summary>True while fixed-step callbacks run, so <see cref="deltaTime"/> reads the fixed step.</summary>
    public bool inFixedStep { get; internal set; }

    public float fixedDeltaTime => FixedDeltaTime;

    private double _levelLoadTime;
    private double _fixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        unscaledDeltaTime = realDelta;
        deltaTime = (frameLock > 0f ? frameLock : realDelta) * _timeScale;
        realtimeSinceStartup += realDelta;
        time += deltaTime;
        frameCount++;
        _fixedAccumulator += deltaTime;
    }

    /// <summary>How many fixed steps this frame owes, with any surplus beyond the cap dropped.</summary>
    internal int TakeFixedSteps()
    {
        int steps = (int)(_fixedAccumulator / FixedDeltaTime + 1e-6);
        _fixedAccumulator -= steps * FixedDeltaTime;
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
        if (steps > MaxFixedStepsPerFrame)
        {
            steps = MaxFixedStepsPerFrame;
            _fixedAccumulator = 0;
        }
        return steps;
    }

    /// <summary>Game seconds owed to the fixed steps, at most the steps of one frame: where the frames stand on the steps' beat.
    /// A replay sets what its run had when it began, so its steps fall on the same frames.</summary>
    public double fixedStepOwed
    {
        get => _fixedAccumulator;
        set => _fixedAccumulator = double.IsFinite(value) ? Math.Clamp(value, 0, MaxOwed) : 0;
    }

    internal void MarkLevelLoaded() => _levelLoadTime = time;
}
