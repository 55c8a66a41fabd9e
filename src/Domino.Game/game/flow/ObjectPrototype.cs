using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The template of one object kind: copying it builds a fresh, inactive object tree carrying an <see cref="ObjectBase"/>.</summary>
public sealed class ObjectPrototype
{
    private readonly Func<SceneObject> _build;

    public ObjectPrototype(OBJ_TYPE type, Func<SceneObject> build)
    {
        this.type = type;
        _build = build;
    }

    public OBJ_TYPE type { get; }

    /// <summary>Builds a new copy, inactive so the caller decides when its behaviours wake.</summary>
    public SceneObject Copy()
    {
        var obj = _build();
        obj.SetActive(false);
        return obj;
    }
}
