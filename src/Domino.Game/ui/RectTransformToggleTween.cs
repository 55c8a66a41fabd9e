namespace Domino.Game;

/// <summary>An element that simply appears and disappears; it never reports a hide completion.</summary>
public sealed class RectTransformToggleTween : RectTransformTweenBase
{
    public override void cacheOriginal() { }

    public override void showTween() => sceneObject.SetActive(true);

    public override void hideTween() => sceneObject.SetActive(false);

    public override void showInstantly() => sceneObject.SetActive(true);

    public override void hideInstantly()
    {
        StopAllRoutines();
        sceneObject.SetActive(false);
    }
}
