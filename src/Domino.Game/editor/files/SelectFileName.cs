using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game.Editor;

/// <summary>An entry of the file list: a click puts its file's name into the file-name field.</summary>
public sealed class SelectFileName : Behaviour
{
    public InstantiateDomino? _instantiator;

    protected override void Awake() => sceneObject.GetComponent<Button>()?.onClick.AddListener(select);

    public string label => sceneObject.GetComponentInChildren<Text>()?.text ?? "";

    public void select()
    {
        var editor = _instantiator ?? SceneObject.FindFirst<InstantiateDomino>();
        if (editor != null) editor.fileName = label;
    }
}
