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
}
