using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using MaUtils;

namespace Domino.Game;

/// <summary>A body of loose pieces held in place until the chain reaches it; then they topple apart under physics, in a puff of its particles.</summary>
/// <remarks>
/// Pieces stacked on each other would stay balanced once set free: breaking shoves them backwards
/// (along the body's +z, away from a face that looks down -z), harder the higher they sit, so a prop
/// that faces the chain falls away from it.
/// </remarks>
public sealed class BreakRigidbodies : Behaviour, IInteractable
{
    /// <summary>Degrees the shove may turn away from straight back, either way.</summary>
    private const float ToppleSpread = 25f;

    private readonly List<RigidBody> _bodies = new();
    private readonly List<(Vector3 localPosition, Quaternion localRotation)> _poses = new();
    private Collider? _collider;
    private ParticleSystem? _puff;

    /// <summary>Particles its own particle system, if any, emits when it breaks.</summary>
    public int breakEmission = 18;

    /// <summary>Backward speed the highest piece is shoved with when it breaks.</summary>
    public float topple = 0.35f;

    public bool isBroken => _collider != null && !_collider.enabled;

    protected override void Awake()
    {
        _collider = sceneObject.GetComponent<Collider>();
        _puff = sceneObject.GetComponent<ParticleSystem>();
        sceneObject.GetComponentsInChildren(_bodies, includeInactive: true);
        for (int i = 0; i < _bodies.Count; i++) _poses.Add((_bodies[i].transform.localPosition, _bodies[i].transform.localRotation));
    }

    public void interact()
    {
        breakBodies();
        GameSounds.play(GameSounds.Break);
    }

    public void breakBodies()
    {
        if (_collider != null) _collider.enabled = false;
        float turn = (2f * DominoHelper.random.NextSingle() - 1f) * ToppleSpread * MathF.PI / 180f;
        var back = transform.TransformDirection(new Vector3(MathF.Sin(turn), 0f, MathF.Cos(turn)));
        var shove = Vector3.Normalize(back with { Y = 0f }) * topple;
        float highest = HighestPiece();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.isKinematic = false;
            body.WakeUp();
            if (highest > 0f) body.velocity = shove * MathF.Max(0f, _poses[i].localPosition.Y / highest);
        }
        _puff?.Emit(breakEmission);
    }

    private float HighestPiece()
    {
        float highest = 0f;
        for (int i = 0; i < _poses.Count; i++) highest = MathF.Max(highest, _poses[i].localPosition.Y);
        return highest;
    }

    public void resetBodies()
    {
        if (_collider != null) _collider.enabled = true;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.transform.localPosition = _poses[i].localPosition;
            body.transform.localRotation = _poses[i].localRotation;
            body.isKinematic = true;
        }
    }
}
