namespace Domino.Engine.Core;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>Position in the build list; -1 for the scene of persistent objects.</summary>
    public int buildIndex { get; }

    public IReadOnlyList<SceneObject> rootObjects => roots;

    internal void AddRoot(SceneObject obj)
    {
        obj.rootIndex = roots.Count;
        roots.Add(obj);
    }

    /// <summary>Takes a root out in constant time: the last root takes its place, so thousands of pooled roots cost nothing to rent.</summary>
    internal void RemoveRoot(SceneObject obj)
    {
        int index = obj.rootIndex;
        if (index < 0 || index >= roots.Count || roots[index] != obj) return;
        var last = roots[^1];
        roots[index] = last;
        last.rootIndex = index;
        roots.RemoveAt(roots.Count - 1);
        obj.rootIndex = -1;
    }

    internal void ClearRoots()
    {
        foreach (var root in roots) root.rootIndex = -1;
        roots.Clear();
    }
}
