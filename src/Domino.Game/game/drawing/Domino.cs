using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>A domino piece: frozen in its pool, standing once placed, armed to report its fall.</summary>
/// <remarks>Its root sits at the piece's centre; the solid box is on the root, the fall detector on a child.</remarks>
public sealed class Domino : ObjectBase
{
    private Collider? _collider;
    private RigidBody? _rb;
    private DominoHitDetection? _dhd;
    private Collider? _footMarker;

    public RigidBody? body => _rb;
    public DominoHitDetection? detector => _dhd;

    protected override void Awake()
    {
        _collider = sceneObject.GetComponent<Collider>();
        _rb = sceneObject.GetComponent<RigidBody>();
        _dhd = sceneObject.GetComponentInChildren<DominoHitDetection>(true);
        _footMarker = sceneObject.GetComponentsInChildren<Collider>(true).FirstOrDefault(c => c != _collider && c.sceneObject != _dhd?.sceneObject);
    }

    /// <summary>Rented again: frozen as in the pool, its foot marker back on if it sank.</summary>
    protected override void OnEnable()
    {
        if (_footMarker != null) _footMarker.enabled = true;
        freeze();
    }

    protected override void OnDisable() => freeze();

    /// <summary>Stands the piece: solid and dynamic but asleep, its falls not yet reported.</summary>
    public override void initialize()
    {
        if (_collider != null) _collider.enabled = true;
        if (_rb != null)
        {
            _rb.isKinematic = false;
            _rb.Sleep();
        }
        _dhd?.enableCollider(false);
    }

    /// <summary>Arms the fall detector.</summary>
    public void lateCollider() => _dhd?.enableCollider(true);

    /// <summary>Takes the foot marker away once the chain is set off: nothing is drawn any more, and every awake piece would carry its shape through the solver's broad phase.</summary>
    /// <remarks>The marker is a trigger that meets nothing, so the chain runs the same; the piece gets it back when it is rented again.</remarks>
    public void dropFootMarker()
    {
        if (_footMarker != null) _footMarker.enabled = false;
    }

    /// <summary>Stops a running pop-up animation and restores the full size.</summary>
    public void cancelPop()
    {
        Tweens.Kill(transform);
        transform.localScale = Vector3.One;
    }

    /// <summary>Taken back: stopped wherever its animation had it, frozen, and blocking nothing, not even where it stands.</summary>
    public void retire()
    {
        Tweens.Kill(transform);
        freeze();
        dropFootMarker();
    }

    /// <remarks>The shapes are switched off first, so a piece taken from the pool does not join them to its body only to drop them.</remarks>
    private void freeze()
    {
        if (_collider != null) _collider.enabled = false;
        _dhd?.enableCollider(false);
        if (_rb != null)
        {
            _rb.velocity = Vector3.Zero;
            _rb.angularVelocity = Vector3.Zero;
            _rb.isKinematic = true;
            _rb.Sleep();
        }
    }
}
