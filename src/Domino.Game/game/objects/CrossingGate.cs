using Domino.Engine.Physics;

namespace Domino.Game;

/// <summary>A railway crossing whose barrier, once the chain knocks it, starts the linked train.</summary>
public sealed class CrossingGate : ObjectBase
{
    /// <summary>Pieces of the chain, and the rolling ball: their touch opens the gate.</summary>
    public const int PieceLayer = 8;

    public int gateID = -1;
    public Train? linkedTrain;
    private OpenGate? _arm;

    public OpenGate? arm => _arm;

    protected override void Awake() => _arm = sceneObject.GetComponentInChildren<OpenGate>(true);

    /// <summary>A link belongs to one build: a pooled gate must not start a train of a stage built before.</summary>
    protected override void OnDisable() => linkedTrain = null;

    public override void initialize() => _arm?.reset();

    public void startTrain()
    {
        if (linkedTrain == null) return;
        linkedTrain.startRunning();
        linkedTrain = null;
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.collider.sceneObject.layer != PieceLayer || _arm == null || _arm.isOpen) return;
        _arm.interact();
    }
}
