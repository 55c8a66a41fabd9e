using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>A marker under the main camera that changes the framing once when the chain reaches it, until the framing is reset.</summary>
/// <remarks>Armed while its collider is on; firing switches the collider off, so falling dominoes no longer find it.</remarks>
public abstract class ZoomOutTrigger : Behaviour, IInteractable
{
    protected SirMovesALot? _cameraMovement;
    protected Collider? _collider;

    protected override void Awake()
    {
        _cameraMovement = sceneObject.GetComponentInParent<SirMovesALot>();
        _collider = sceneObject.GetComponent<Collider>();
    }

    /// <summary>Fires once per arming: two pieces falling beside it in one step zoom only once.</summary>
    public virtual void interact()
    {
        if (_collider != null)
        {
            if (!_collider.enabled) return;
            _collider.enabled = false;
        }
        zoomOut();
    }

    public abstract void zoomOut();

    /// <summary>Stops the camera's running tweens and arms the trigger again.</summary>
    public void reset()
    {
        if (_cameraMovement != null)
        {
            Tweens.Kill(_cameraMovement.cameraComponent);
            Tweens.Kill(_cameraMovement.transform);
        }
        if (_collider != null) _collider.enabled = true;
    }
}
