using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Reusable instances of one kind: rented active, returned inactive, never destroyed.</summary>
/// <remarks>Rents hand out the earliest made of the stored instances, so every build of a stage gets the same
/// instances in the same order whatever was played before: a replay then meets the bodies its run met.</remarks>
public sealed class ObjectPoolBase
{
    private readonly PriorityQueue<ObjectBase, int> _stored = new();
    private readonly HashSet<ObjectBase> _storedSet = new();
    private readonly Dictionary<ObjectBase, int> _made = new();

    public ObjectPoolBase(OBJ_TYPE type, ObjectPrototype prototype)
    {
        this.type = type;
        this.prototype = prototype;
    }

    public OBJ_TYPE type { get; }
    public ObjectPrototype prototype { get; }

    /// <summary>Instances made so far, rented or stored.</summary>
    public int createdCount => _made.Count;
    public int storedCount => _stored.Count;

    public ObjectBase Rent()
    {
        var item = _stored.Count > 0 ? _stored.Dequeue() : Create();
        _storedSet.Remove(item);
        item.sceneObject.SetActive(true);
        return item;
    }

    /// <summary>Stores an instance for later rents. One made by another pool, or already stored, is refused so none is lost or handed out twice.</summary>
    public bool Return(ObjectBase item)
    {
        if (!_made.TryGetValue(item, out int serial))
        {
            Log.Error($"{item.name} was not made by the {type} pool and is not taken");
            return false;
        }
        if (!_storedSet.Add(item))
        {
            Log.Warning($"{item.name} is already back in the {type} pool");
            return false;
        }
        item.sceneObject.SetActive(false);
        _stored.Enqueue(item, serial);
        return true;
    }

    /// <summary>Makes instances ahead of time, so the first stages rent without building.</summary>
    public void Prewarm(int count)
    {
        while (_stored.Count < count)
        {
            var item = Create();
            _storedSet.Add(item);
            _stored.Enqueue(item, _made[item]);
        }
    }

    private ObjectBase Create()
    {
        var obj = prototype.Copy();
        SceneObject.DontDestroyOnLoad(obj);
        var item = obj.GetComponent<ObjectBase>()
            ?? throw new InvalidOperationException($"The {type} prototype carries no ObjectBase");
        _made.Add(item, _made.Count);
        return item;
    }
}
