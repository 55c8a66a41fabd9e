using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game.Editor;

/// <summary>An object button of the panel: a click takes a new object of its kind.</summary>
public sealed class SpawnSelectedObstacle : Behaviour
{
    public ObjectPrototype? _objectToSpawn;
    public InstantiateDomino? _editorMain;

    protected override void Awake() => sceneObject.GetComponent<Button>()?.onClick.AddListener(spawn);

    public void spawn()
    {
        _editorMain ??= SceneObject.FindFirst<InstantiateDomino>();
        if (_editorMain != null && _objectToSpawn != null) _editorMain.getNewObstacle(_objectToSpawn);
    }
}
