using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Where the first drawing starts. Its ring shows until the first drawing is made; the launch sets it off.</summary>
public sealed class StartObj : ObjectBase, IInteractable
{
    public const string RingName = "Ring";

    private SceneObject? _ringPS;

    protected override void Awake() => _ringPS = transform.Find(RingName)?.sceneObject;

    protected override void Update()
    {
        bool untouched = DragPointsRecorder.CURRENT_DRAG_COUNT == DragPointsRecorder.MAX_DRAG_COUNT;
        if (_ringPS != null && _ringPS.activeSelf != untouched) _ringPS.SetActive(untouched);
    }

    public override void initialize() { }

    public void interact() { }
}
