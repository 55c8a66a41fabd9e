using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.Physics;

/// <summary>The current world's physics, reached the way game code expects (like <see cref="Time"/>).</summary>
/// <remarks>
/// Queries write into the caller's buffers and allocate nothing. They see every transform as it is
/// now: moved bodies are carried over first. Layer masks have one bit per layer.
/// </remarks>
public static class Physics
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = ~0;

    private static PhysicsWorld World => GameWorld.Current.Physics;

    /// <summary>Gravity in game units per second squared; (0, −9.81, 0) unless changed.</summary>
    public static Vector3 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <summary>Whether queries that do not say report trigger colliders; true unless changed.</summary>
    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    public static bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray, maxDistance, out hit, layerMask, triggers);

    public static int RaycastAll(Ray ray, float maxDistance, RaycastHit[] results, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(ray, maxDistance, results, layerMask, triggers);

    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphere(center, radius, results, layerMask, triggers);

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);
}
