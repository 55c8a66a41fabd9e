/*
 * Removes its own object once the current stage is past the tutorials, checking on waking and
 * again at each game state change.
 */
using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The hand that shows how to draw, on the first six stages only.</summary>
public sealed class TutorialFinger : Behaviour
{
    /// <summary>
    /// Inclusive: stage 5 keeps the hand, stage 6 destroys it.
    /// </summary>
    public const int LastTutorialStage = 5;

    protected override void Awake() => removeIfPastTutorials();

    /// <summary>
    /// Tying the subscription to the object ends it when the hand is destroyed.
    /// </summary>
    protected override void Start() => sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(_ => removeIfPastTutorials()));

    protected override void OnDestroy()
    {
        var element = sceneObject.GetComponent<RectTransformTweenBase>();
        var root = sceneObject.GetComponentInParent<CanvasRoot>();
        if (element != null && root != null) root.removeTweendedComponent(element);
    }

    private void removeIfPastTutorials()
    {
        if (GameManager.currentStage > LastTutorialStage) SceneObject.Destroy(sceneObject);
    }
}
