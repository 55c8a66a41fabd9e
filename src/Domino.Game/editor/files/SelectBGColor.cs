using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game.Editor;

/// <summary>A colour swatch: a click gives the floor its colour and the stage its environment.</summary>
public sealed class SelectBGColor : Behaviour
{
    public InstantiateDomino? _instantiateDomino;
    public string _environment = InstantiateDomino.DefaultEnvironment;

    protected override void Awake() => sceneObject.GetComponent<Button>()?.onClick.AddListener(select);

    public void select()
    {
        var editor = _instantiateDomino ?? SceneObject.FindFirst<InstantiateDomino>();
        var swatch = sceneObject.GetComponent<Image>();
        if (editor == null || swatch == null) return;
        editor.setBackgroundColor(swatch.color);
        editor.setEnvironment(_environment);
    }
}
