namespace Domino.Engine.Core;

/// <summary>A node of a scene: a name, a layer, a tag, an active flag, a transform and behaviours.</summary>
/// <remarks>
/// New objects join the active scene as roots. To configure a tree before its behaviours wake,
/// build it inactive and activate it when ready; awake runs the first time an object is active in
/// its hierarchy.
/// </remarks>
public sealed class SceneObject
{
    private readonly List<Behaviour> _components = new();
    private List<IDisposable>? _disposeOnDestroy;
    private bool _activeSelf;
    private int _layer;
    internal Scene? rootScene;

    /// <summary>Position among its scene's roots, or −1 while it has a parent.</summary>
    internal int rootIndex = -1;

    public SceneObject(string name = "SceneObject", bool active = true)
    {
        this.name = name;
        transform = new Transform(this);
        _activeSelf = active;
        world = GameWorld.Current;
        world.Scenes.Adopt(this);
        activeInHierarchy = active;
    }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform transform { get; }
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy { get; private set; }
    public bool destroyed { get; internal set; }
    public IReadOnlyList<Behaviour> components => _components;
    internal GameWorld world { get; }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers run 0..31");
            if (_layer == value) return;
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when <see cref="layer"/> changes, so physics can refilter.</summary>
    internal event Action<SceneObject>? LayerChanged;

    public Scene scene => transform.root.sceneObject.rootScene!;

    public T AddComponent<T>() where T : Behaviour, new() => (T)AddComponent(new T());

    public Behaviour AddComponent(Behaviour behaviour)
    {
        behaviour.Attach(this);
        _components.Add(behaviour);
        if (activeInHierarchy) world.Wake(behaviour);
        return behaviour;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // Indexed: a foreach over the read-only list would box its enumerator on every call.
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).sceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.sceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || destroyed) return;
        _activeSelf = active;
        RefreshActivation();
    }

    public bool CompareTag(string other) => tag == other;

    /// <summary>Disposes <paramref name="subscription"/> when this object is destroyed.</summary>
    public void DisposeOnDestroy(IDisposable subscription) => (_disposeOnDestroy ??= new()).Add(subscription);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.destroyed) return;
        obj.world.QueueDestroy(obj);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => obj.world.Scenes.MakePersistent(obj.transform.root.sceneObject);

    /// <summary>The first active object with this name, or at a slash-separated path from a root.</summary>
    public static SceneObject? Find(string nameOrPath) => GameWorld.Current.Scenes.Find(nameOrPath);

    /// <summary>The first enabled behaviour of this type in any loaded scene.</summary>
    public static T? FindFirst<T>() where T : class => GameWorld.Current.Scenes.FindFirst<T>();

    /// <summary>Every enabled behaviour of this type in the loaded scenes.</summary>
    public static List<T> FindAll<T>() where T : class => GameWorld.Current.Scenes.FindAll<T>();

    /// <param name="wasRoot">whether the object was a root before</param>
    /// <param name="formerScene">the scene it belonged to before: an object taken out of a hierarchy stays in that hierarchy's scene</param>
    internal void OnParentChanged(bool wasRoot, Scene? formerScene)
    {
        bool isRoot = transform.parent == null;
        if (wasRoot && !isRoot) world.Scenes.Unroot(this);
        else if (!wasRoot && isRoot && !destroyed) world.Scenes.Adopt(this, formerScene);
        RefreshActivation();
    }

    internal void RefreshActivation()
    {
        bool parentActive = transform.parent?.sceneObject.activeInHierarchy ?? true;
        bool now = _activeSelf && parentActive && !destroyed;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        // Index loops: awake may add components, and activation must not allocate for pooled objects.
        for (int i = 0; i < _components.Count; i++)
        {
            if (now) world.Wake(_components[i]);
            else world.Sleep(_components[i]);
        }
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].sceneObject.RefreshActivation();
    }

    internal void DestroyNow()
    {
        if (destroyed) return;
        foreach (var child in transform.children.ToArray()) child.sceneObject.DestroyNow();
        if (activeInHierarchy)
        {
            activeInHierarchy = false;
            foreach (var c in _components) world.Sleep(c);
        }
        // Every OnDestroy still sees its siblings: they are all marked destroyed only afterwards.
        foreach (var c in _components)
            if (c.awoken) world.Guard(static c => c.OnDestroy(), c, "OnDestroy");
        foreach (var c in _components) c.destroyed = true;
        destroyed = true;
        if (_disposeOnDestroy != null)
            foreach (var d in _disposeOnDestroy) d.Dispose();
        _disposeOnDestroy = null;
        if (transform.parent == null) world.Scenes.Unroot(this);
        else transform.SetParent(null, false);
    }
}
