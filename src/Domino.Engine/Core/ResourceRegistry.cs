namespace Domino.Engine.Core;

/// <summary>Named resources of a world: factories registered by the game, instances made on first load and kept.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> _factories = new();
    private readonly Dictionary<string, object> _loaded = new();

    public void Register(string name, Func<object> factory) => _factories[name] = factory;

    public bool Contains(string name) => _factories.ContainsKey(name);

    /// <summary>The resource of that name and type, or null when missing or of another type.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (_loaded.TryGetValue(name, out var cached)) return cached as T;
        if (!_factories.TryGetValue(name, out var factory))
        {
            Log.Error($"Resource '{name}' not found");
            return null;
        }
        var made = factory();
        _loaded[name] = made;
        if (made is ScriptableAsset asset) asset.OnEnable();
        return made as T;
    }

    /// <summary>Forgets a loaded instance so the next load makes a fresh one.</summary>
    public void Unload(string name) => _loaded.Remove(name);
}
