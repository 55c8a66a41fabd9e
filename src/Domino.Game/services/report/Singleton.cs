using Domino.Engine.Core;

namespace Quillfern;

/// <summary>A behaviour of which a world has one: found in the loaded scenes, or made on an object named after its type.</summary>
/// <remarks>A later copy destroys its object when it wakes, so the first one stays the world's.</remarks>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static readonly WorldLocal<T?> instance = new();

    /// <summary>The registered one; else the first in the loaded scenes (an error when there are several); else a new one.</summary>
    public static T Instance
    {
        get
        {
            if (instance.Value is { } registered && !registered.sceneObject.destroyed) return registered;
            var existing = SceneObject.FindAll<T>();
            if (existing.Count > 1) Log.Error($"There are {existing.Count} {typeof(T).Name} in the scenes; the first one is used");
            var found = existing.Count > 0 ? existing[0] : (SceneObject.Find(typeof(T).Name) ?? new SceneObject(typeof(T).Name)).AddComponent<T>();
            return instance.Value = found;
        }
    }

    protected sealed override void Awake()
    {
        if (instance.Value is { } other && other != this && !other.sceneObject.destroyed)
        {
            SceneObject.Destroy(sceneObject);
            return;
        }
        instance.Value = (T)this;
        OnAwake();
    }

    /// <summary>The first copy's wake.</summary>
    protected abstract void OnAwake();

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }
}
