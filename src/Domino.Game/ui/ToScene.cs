using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>A button that sends every stage object home and loads another scene.</summary>
public sealed class ToScene : Behaviour
{
    public string _sceneName = "";

    protected override void Awake() => sceneObject.GetComponent<Button>()?.onClick.AddListener(changeScene);

    public void changeScene()
    {
        StageLoader.instance?.cleanUp();
        GameWorld.Current.Scenes.LoadScene(_sceneName);
    }
}
