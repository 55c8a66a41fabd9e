using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>A screen overlay that lives for the whole game: the first copy takes the slot and survives scene loads, later copies remove themselves.</summary>
public abstract class PersistentOverlay<T> : Behaviour where T : PersistentOverlay<T>
{
    private static readonly WorldLocal<T?> _instance = new();

    /// <summary>The overlay, found by its object's name when the slot is empty; logs <paramref name="missing"/> when there is none.</summary>
    protected static T? find(string objectName, string missing)
    {
        if (_instance.Value != null) return _instance.Value;
        var found = SceneObject.Find(objectName)?.GetComponent<T>();
        if (found == null) Log.Error(missing);
        return _instance.Value = found;
    }

    /// <summary>Takes the slot or removes this copy; true when this copy is the overlay.</summary>
    protected bool claim()
    {
        if (_instance.Value != null && _instance.Value != this)
        {
            SceneObject.Destroy(sceneObject);
            return false;
        }
        _instance.Value = (T)this;
        SceneObject.DontDestroyOnLoad(sceneObject);
        return true;
    }

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }
}
