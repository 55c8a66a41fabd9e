using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Physics;

namespace Domino.Engine.Tests.Physics;

/// <summary>Small physics scenes in game units: a floor with its top at y 0, boxes, dominoes.</summary>
/// <remarks>Frames last one physics step, so a frame count is a step count.</remarks>
internal sealed class PhysicsScene
{
    public const int FloorLayer = 31;
    public static readonly Vector3 DominoSize = new(0.1f, 0.2f, 0.025f);

    public PhysicsScene() => host = new HeadlessHost(frameDelta: Clock.FixedDeltaTime);

    public HeadlessHost host { get; }
    public PhysicsWorld physics => host.World.Physics;

    public BoxCollider Floor(float size = 20f)
    {
        var floor = new SceneObject("Floor") { layer = FloorLayer, tag = "Player" };
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.size = new Vector3(size, 1f, size);
        return box;
    }

    public RigidBody Body<T>(Vector3 position, Action<T>? shape = null, string name = "Body") where T : Collider, new()
    {
        var obj = new SceneObject(name);
        obj.transform.position = position;
        var rb = obj.AddComponent<RigidBody>();
        var collider = obj.AddComponent<T>();
        shape?.Invoke(collider);
        return rb;
    }

    public RigidBody Box(Vector3 position, Vector3 size, string name = "Box") =>
        Body<BoxCollider>(position, box => box.size = size, name);

    /// <summary>A domino standing on the floor, its face (and push direction) along its forward axis.</summary>
    public RigidBody Domino(Vector3 footPoint, float yawRadians = 0f, int index = 0)
    {
        var rb = Box(footPoint + new Vector3(0f, DominoSize.Y / 2f, 0f), DominoSize, $"Domino{index}");
        rb.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawRadians);
        rb.sceneObject.layer = 8;
        return rb;
    }

    /// <summary>Dominoes along a path that turns by <paramref name="turnPerPiece"/> radians at each piece.</summary>
    public List<RigidBody> Chain(int count, float spacing = 0.067f, float turnPerPiece = 0f)
    {
        var pieces = new List<RigidBody>();
        var at = Vector3.Zero;
        float yaw = 0f;
        for (int i = 0; i < count; i++)
        {
            pieces.Add(Domino(at, yaw, i));
            at += spacing * new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            yaw += turnPerPiece;
        }
        return pieces;
    }

    /// <summary>The push the game gives the first domino: 2 units/s along its face, 0.2 above its centre.</summary>
    public static void Push(RigidBody domino) =>
        domino.AddForceAtPosition(domino.transform.forward * 2f, domino.position + new Vector3(0f, 0.2f, 0f), ForceMode.VelocityChange);

    /// <summary>Tilted past 45°: closely spaced pieces come to lean on each other rather than lie flat.</summary>
    public static bool Fallen(RigidBody domino) => Vector3.Transform(Vector3.UnitY, domino.rotation).Y < 0.7f;

    public void Run(float seconds) => host.RunSeconds(seconds);
}
