namespace Domino.Engine.Core;

/// <summary>The scenes of a world: builders registered by name and build index, the active scene and persistent objects.</summary>
/// <remarks>A load requested during a frame happens at its end, so the current frame finishes in the old scene.</remarks>
public sealed class SceneManager
{
    private readonly List<(string name, Action<Scene> build)> _builds = new();
    private readonly Scene _persistent = new("DontDestroyOnLoad", -1);
    private int _pendingLoad = -1;

    internal SceneManager() => activeScene = new Scene("Untitled", -1);

    public Scene activeScene { get; private set; }
    public Scene persistentScene => _persistent;
    public int sceneCountInBuild => _builds.Count;

    /// <summary>Raised before the active scene's objects are destroyed for a load, while they still exist.</summary>
    public event Action<Scene>? sceneUnloading;

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? sceneLoaded;

    /// <summary>Adds a scene to the build list; its index is its position.</summary>
    public int Register(string name, Action<Scene> build)
    {
        _builds.Add((name, build));
        return _builds.Count - 1;
    }

    public int BuildIndexOf(string name) => _builds.FindIndex(b => b.name == name);

    public void LoadScene(string name)
    {
        int index = BuildIndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' is not in the build list");
            return;
        }
        _pendingLoad = index;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _builds.Count)
        {
            Log.Error($"Scene index {buildIndex} is not in the build list");
            return;
        }
        _pendingLoad = buildIndex;
    }

    /// <summary>Loads a scene immediately; for hosts starting their first scene.</summary>
    public void LoadSceneNow(string name)
    {
        LoadScene(name);
        ApplyPendingLoad();
    }

    internal bool ApplyPendingLoad()
    {
        if (_pendingLoad < 0) return false;
        int index = _pendingLoad;
        _pendingLoad = -1;
        var old = activeScene;
        sceneUnloading?.Invoke(old);
        foreach (var root in old.roots.ToArray()) root.DestroyNow();
        old.ClearRoots();
        var (name, build) = _builds[index];
        activeScene = new Scene(name, index);
        GameWorld.Current.Clock.MarkLevelLoaded();
        build(activeScene);
        sceneLoaded?.Invoke(activeScene);
        return true;
    }

    /// <summary>Makes a root of <paramref name="obj"/> in <paramref name="scene"/>, the active scene when null; nothing if it is a root already.</summary>
    internal void Adopt(SceneObject obj, Scene? scene = null)
    {
        if (obj.rootScene != null) return;
        obj.rootScene = scene ?? activeScene;
        obj.rootScene.AddRoot(obj);
    }

    internal void Unroot(SceneObject obj)
    {
        obj.rootScene?.RemoveRoot(obj);
        obj.rootScene = null;
    }

    internal void MakePersistent(SceneObject root)
    {
        if (root.rootScene == _persistent) return;
        Unroot(root);
        root.rootScene = _persistent;
        _persistent.AddRoot(root);
    }

    internal SceneObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        string first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.roots)
            {
                if (!root.activeInHierarchy) continue;
                if (slash >= 0)
                {
                    if (root.name != first) continue;
                    var found = root.transform.Find(nameOrPath[(slash + 1)..]);
                    if (found != null && found.sceneObject.activeInHierarchy) return found.sceneObject;
                }
                else
                {
                    var found = FindByName(root, nameOrPath);
                    if (found != null) return found;
                }
            }
        return null;
    }

    internal T? FindFirst<T>() where T : class
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found != null) return found;
            }
        return null;
    }

    internal List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.roots)
                root.GetComponentsInChildren(found);
        return found;
    }

    private IEnumerable<Scene> LoadedScenes()
    {
        yield return activeScene;
        yield return _persistent;
    }

    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (!obj.activeInHierarchy) return null;
        if (obj.name == name) return obj;
        foreach (var child in obj.transform.children)
        {
            var found = FindByName(child.sceneObject, name);
            if (found != null) return found;
        }
        return null;
    }
}
