/*
 * The first contact from ChainLayer starts a routine that turns the child bodies from kinematic to
 * dynamic, row by row along Z.
 */
using System.Collections;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Game;

/// <summary>A structure of kinematic pieces that collapses, back to front, once something of the chain touches it.</summary>
public sealed class SirFallsALot : Behaviour
{
    public const int ChainLayer = 8;
    private const float SameRow = 0.001f;
    private const int FramesBetweenRows = 3;

    private readonly List<RigidBody> _bodies = new();

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.collider.sceneObject.layer != ChainLayer) return;
        var own = sceneObject.GetComponent<Collider>();
        if (own == null || !own.enabled) return;
        // Disabling the collider also marks the collapse as begun: later contacts stop at the
        // check above.
        own.enabled = false;
        StartRoutine(collapse());
    }

    private IEnumerator collapse()
    {
        _bodies.Clear();
        sceneObject.GetComponentsInChildren(_bodies);
        // Sorted by falling Z and walked from the end, so the lowest Z is freed first.
        _bodies.Sort((a, b) => b.transform.position.Z.CompareTo(a.transform.position.Z));
        for (int i = _bodies.Count - 1; i >= 0; i--)
        {
            _bodies[i].isKinematic = false;
            _bodies[i].WakeUp();
            // Pauses only when the next body's Z differs by over 0.001 and at least two bodies
            // remain.
            if (i >= 2 && MathF.Abs(_bodies[i].transform.position.Z - _bodies[i - 1].transform.position.Z) > SameRow)
                yield return new WaitFrames(FramesBetweenRows);
        }
    }
}
