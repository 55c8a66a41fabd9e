using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The publisher's splash: its image fades in, holds, fades out, then the game scene loads.</summary>
public sealed class QuillfernSplash : Behaviour
{
    public const string ImagePath = "SafeArea/SplashImage";

    public Image? _image;
    public string _nextScene = DominoGame.GameSceneName;

    protected override void Awake() => _image ??= transform.Find(ImagePath)?.sceneObject.GetComponent<Image>();

    protected override void Start()
    {
        if (_image == null)
        {
            GameWorld.Current.Scenes.LoadScene(_nextScene);
            return;
        }
        _image.color = Color.White.WithAlpha(0f);
        Sequence.Create()
            .Append(_image.DoFade(1f, 0.5f))
            .AppendCallback(warmUp)
            .AppendInterval(1f)
            .Append(_image.DoFade(0f, 0.5f))
            .AppendCallback(() => GameWorld.Current.Scenes.LoadScene(_nextScene))
            .SetUpdate(realTime: true);
    }

    protected override void Update() => StartupMarks.splash();

    /// <summary>While the mark holds still, the pieces of the first stage are made and the scene's shaders prepared, so the title's first frames do not wait for them.</summary>
    private static void warmUp()
    {
        StageAssetManagement.instance?.warmUp(GameManager.currentStage);
        GameWorld.Current.Rendering.primeRequested = true;
    }
}
