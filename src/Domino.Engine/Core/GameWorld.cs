using Domino.Engine.Audio;
using Domino.Engine.Hosting;
using Domino.Engine.Input;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using Domino.Engine.Storage;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Engine.Core;

/// <summary>One running game: its clock, scenes, resources, physics, tweens and input, stepped frame by frame.</summary>
/// <remarks>
/// Game code reaches the world of its thread through <see cref="Current"/> and the static facades
/// (<see cref="Time"/>, <see cref="Resources"/>, ...), so several worlds may run on several threads.
/// A frame: input events, UI pointer input, pending starts, fixed steps (fixed update, then physics), update,
/// routines, tweens, R3 frame timers, late update, then deferred destroys and scene loads.
/// </remarks>
public sealed class GameWorld
{
    [ThreadStatic] private static GameWorld? _current;

    private readonly CallbackSchedule _update = new(CallbackKind.Update);
    private readonly CallbackSchedule _lateUpdate = new(CallbackKind.LateUpdate);
    private readonly CallbackSchedule _fixedUpdate = new(CallbackKind.FixedUpdate);
    private readonly List<Behaviour> _pendingStarts = new();
    private readonly List<SceneObject> _pendingDestroys = new();
    internal readonly List<object?> locals = new();

    public GameWorld()
    {
        Clock = new Clock();
        Screen = new Screen();
        Resources = new ResourceRegistry();
        Audio = new AudioEvents(Clock, Resources);
        FrameProvider = new WorldFrameProvider(Clock);
        Routines = new RoutineRunner(this);
        var previous = _current;
        _current = this;
        Scenes = new SceneManager();
        Physics = new PhysicsWorld(this);
        Tweens = new TweenEngine(this);
        Input = new InputState(this);
        UI = new UiSystem(this);
        Rendering = new RenderScene();
        _current = previous ?? this;
        R3.ObservableSystem.DefaultFrameProvider = CurrentWorldFrameProvider.Instance;
    }

    /// <summary>The world of the calling thread.</summary>
    public static GameWorld Current => _current ?? throw new InvalidOperationException("No game world on this thread: create one and call MakeCurrent");

    public static bool HasCurrent => _current != null;

    public Clock Clock { get; }
    public Screen Screen { get; }
    public ResourceRegistry Resources { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public TweenEngine Tweens { get; }
    public InputState Input { get; }
    public UiSystem UI { get; }
    public RenderScene Rendering { get; }
    public AudioEvents Audio { get; }

    /// <summary>The outside services this world talks to, registered by type.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>The player's preferences; kept in memory unless the host gives the world a store on disk.</summary>
    public PreferencesStore Preferences { get; set; } = PreferencesStore.InMemory();

    public WorldFrameProvider FrameProvider { get; }

    /// <summary>The last frame's times: physics and update from the tick, the rest from the host.</summary>
    public FrameTimings Timings { get; } = new();
    internal RoutineRunner Routines { get; }

    /// <summary>Raised for every exception a callback, routine or timer threw; the frame loop goes on.</summary>
    public event Action<Exception, string>? UnhandledException;

    /// <summary>Number of enabled behaviours with a per-frame update; for diagnostics and benchmarks.</summary>
    public int updateCount => _update.Count;

    public void MakeCurrent() => _current = this;

    /// <summary>The last tick ended by loading a scene, whose behaviours have not started yet.</summary>
    /// <remarks>A host draws nothing of such a tick: the new scene would show as it was built, every screen of it at once, before its starts set it up.</remarks>
    public bool sceneLoadedThisTick { get; private set; }

    /// <summary>The last tick was the first of a scene loaded just before it: its behaviours started, its stage was built, nothing of it has been drawn.</summary>
    /// <remarks>A host draws such a tick without showing it, so the first picture it shows does not wait on first-draw work.</remarks>
    public bool sceneStartedThisTick { get; private set; }

    /// <summary>Runs one frame.</summary>
    /// <param name="realDelta">seconds of real time the frame lasted</param>
    /// <param name="repeat">true for a further tick of a frame already shown (<see cref="Clock.ticksPerFrame"/>): its input stays as the first tick left it</param>
    public void Tick(float realDelta, bool repeat = false)
    {
        _current = this;
        Timings.BeginTick();
        Clock.BeginFrame(realDelta);
        if (repeat) Input.RepeatFrame();
        else Input.DispatchFrame();
        UI.ProcessInput();
        RunPendingStarts();
        int steps = Clock.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            Clock.inFixedStep = true;
            _fixedUpdate.Run(this);
            long stepStart = Timings.BeginStep();
            Physics.Step(Clock.FixedDeltaTime);
            Timings.EndStep(stepStart);
            Clock.inFixedStep = false;
            RunPendingStarts();
        }
        _update.Run(this);
        Routines.Tick(Clock.deltaTime, Clock.unscaledDeltaTime);
        Tweens.Update(Clock.deltaTime, Clock.unscaledDeltaTime);
        FrameProvider.Tick(this);
        _lateUpdate.Run(this);
        EndFrame();
        Timings.EndTick();
    }

    /// <summary>Tells every behaviour that the application quits.</summary>
    public void NotifyQuit() => ForEachBehaviour(b => b.OnApplicationQuit());

    public void NotifyFocus(bool focused) => ForEachBehaviour(b => b.OnApplicationFocus(focused));

    internal void Report(Exception e, string where)
    {
        Log.Error($"{where}: {e}");
        UnhandledException?.Invoke(e, where);
    }

    // Callers pass static lambdas: a method group would allocate a delegate on every enable and disable.
    internal void Guard(Action<Behaviour> call, Behaviour b, string what)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Report(e, $"{b.GetType().Name}.{what} on '{b.name}'");
        }
    }

    internal void Wake(Behaviour b)
    {
        if (b.destroyed) return;
        if (!b.awoken)
        {
            b.awoken = true;
            Guard(static b => b.Awake(), b, "Awake");
        }
        if (b.enabled && b.sceneObject.activeInHierarchy) Enable(b);
    }

    internal void Sleep(Behaviour b)
    {
        Disable(b);
        Routines.StopAll(b);
    }

    internal void Enable(Behaviour b)
    {
        if (b.enabledCalled || b.destroyed) return;
        b.enabledCalled = true;
        _update.Add(b);
        _lateUpdate.Add(b);
        _fixedUpdate.Add(b);
        if (!b.started) _pendingStarts.Add(b);
        Guard(static b => b.OnEnable(), b, "OnEnable");
    }

    internal void Disable(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        _update.Remove(b);
        _lateUpdate.Remove(b);
        _fixedUpdate.Remove(b);
        Guard(static b => b.OnDisable(), b, "OnDisable");
    }

    internal void QueueDestroy(SceneObject obj) => _pendingDestroys.Add(obj);

    private void RunPendingStarts()
    {
        // Starts may enable more behaviours, which queue behind and start in the same pass.
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            if (b.started || !b.isActiveAndEnabled) continue;
            b.started = true;
            Guard(static b => b.Start(), b, "Start");
        }
        _pendingStarts.Clear();
    }

    private void EndFrame()
    {
        for (int i = 0; i < _pendingDestroys.Count; i++) _pendingDestroys[i].DestroyNow();
        _pendingDestroys.Clear();
        bool loadedBefore = sceneLoadedThisTick;
        sceneLoadedThisTick = Scenes.ApplyPendingLoad();
        sceneStartedThisTick = loadedBefore && !sceneLoadedThisTick;
    }

    private void ForEachBehaviour(Action<Behaviour> call)
    {
        foreach (var scene in new[] { Scenes.activeScene, Scenes.persistentScene })
            foreach (var root in scene.roots.ToArray())
                foreach (var b in root.GetComponentsInChildren<Behaviour>())
                    Guard(call, b, "application event");
    }
}
