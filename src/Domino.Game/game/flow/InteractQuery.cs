using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Game;

/// <summary>Sets off the interactive objects near a point: the reach of a falling domino or of a goal.</summary>
public static class InteractQuery
{
    /// <summary>Copies of the hits not in use: one is taken by each query running, even inside another's reactions, and kept for the next falls.</summary>
    private static readonly WorldLocal<Stack<Collider[]>> _spareCopies = new(() => new Stack<Collider[]>());

    /// <summary>Calls <see cref="IInteractable.interact"/> on each object found within the radius on the layers, in the order found.</summary>
    /// <remarks>The hits are copied out of the shared result buffer first: an object that reacts may run a query of its own into it.</remarks>
    public static void interactWithin(Vector3 position, float radius, int layerMask)
    {
        var found = DominoHitDetection.INTERACTABLES;
        int count = Physics.OverlapSphere(position, radius, found, layerMask);
        if (count == 0) return;
        var spare = _spareCopies.Value;
        var hits = spare.Count > 0 ? spare.Pop() : new Collider[found.Length];
        Array.Copy(found, hits, count);
        try
        {
            for (int i = 0; i < count; i++) hits[i].sceneObject.GetComponent<IInteractable>()?.interact();
        }
        finally
        {
            Array.Clear(hits, 0, count);
            spare.Push(hits);
        }
    }
}
