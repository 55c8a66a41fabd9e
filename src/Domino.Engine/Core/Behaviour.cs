using System.Collections;
using Domino.Engine.Physics;

namespace Domino.Engine.Core;

/// <summary>A component of a scene object whose callbacks the frame loop drives.</summary>
/// <remarks>
/// Order: awake (first time the object is active), enable, start (once, before the first frame it is
/// enabled for), update, late update, fixed update, disable, destroy. Only overridden per-frame
/// callbacks are scheduled, so an empty behaviour costs nothing per frame.
/// </remarks>
public abstract class Behaviour
{
    private bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool destroyed;
    internal bool enabledCalled;
    internal readonly int[] slots = { -1, -1, -1 };

    public SceneObject sceneObject { get; private set; } = null!;
    public Transform transform => sceneObject.transform;
    public string name => sceneObject.name;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!awoken || destroyed || !sceneObject.activeInHierarchy) return;
            if (value) GameWorld.Current.Enable(this);
            else GameWorld.Current.Disable(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && !destroyed && sceneObject.activeInHierarchy;

    internal void Attach(SceneObject owner) => sceneObject = owner;

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();

    /// <summary>Starts a routine at once; it runs up to its first yield before this returns.</summary>
    public Routine StartRoutine(IEnumerator body) => GameWorld.Current.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameWorld.Current.Routines.StopAll(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnContactBegin(Contact contact) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
}
