using Domino.Engine.Core;
using Domino.Engine.Physics;
using MaUtils;

namespace Domino.Game;

/// <summary>The fall detector of a domino: its first touch of the floor reports the fall and sets off what is near.</summary>
public sealed class DominoHitDetection : Behaviour
{
    public const int FloorLayer = 31;
    public const float InteractRadius = 0.165f;
    public const int InteractableMask = (1 << 23) | (1 << 27);

    /// <summary>A detector lower than this has left the floor's top: it is falling past the edge, not onto the floor.</summary>
    private const float LowestFloorTouch = -0.02f;

    private static readonly WorldLocal<Collider[]> _interactables = new(() => new Collider[5]);

    /// <summary>The one result buffer every overlap query of the game writes into.</summary>
    public static Collider[] INTERACTABLES => _interactables.Value;

    public string _playSound = GameSounds.DominoFall;
    private Collider? _collider;

    /// <summary>Switches the detector's trigger; works before the detector has woken, since its domino freezes it first.</summary>
    public void enableCollider(bool isOn)
    {
        _collider ??= sceneObject.GetComponent<Collider>();
        if (_collider != null) _collider.enabled = isOn;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.sceneObject.layer != FloorLayer) return;
        if (transform.position.Y < LowestFloorTouch) return;
        enableCollider(false);
        StageLoader.instance?.onFall.OnNext(transform.position);
        GameSounds.lightImpact();
        GameSounds.play(_playSound);
        InteractQuery.interactWithin(transform.position, InteractRadius, InteractableMask);
    }
}
