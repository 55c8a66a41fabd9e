using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Physics;

namespace Domino.ChainRun;

/// <summary>The engine's plain straight chain: game-sized dominoes in a line on a floor box, pushed as the game pushes, run to its end.</summary>
public static class StraightChain
{
    private static readonly Vector3 Size = new(0.1f, 0.2f, 0.025f);
    private const float Spacing = 0.067f;

    /// <summary>A hash of every piece's final position and rotation, bit for bit.</summary>
    public static string FinalPoseHash(int count, bool multithreaded, float seconds)
    {
        var host = new HeadlessHost(frameDelta: Clock.FixedDeltaTime);
        host.World.Physics.multithreaded = multithreaded;
        var floor = new SceneObject("Floor") { layer = 31 };
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
        var pieces = new List<RigidBody>(count);
        for (int i = 0; i < count; i++)
        {
            var obj = new SceneObject("Domino") { layer = 8 };
            obj.transform.position = new Vector3(0f, Size.Y / 2f, i * Spacing);
            var rb = obj.AddComponent<RigidBody>();
            obj.AddComponent<BoxCollider>().size = Size;
            pieces.Add(rb);
        }
        host.Step(100);
        var first = pieces[0];
        first.AddForceAtPosition(first.transform.forward * 2f, first.position + new Vector3(0f, 0.2f, 0f), ForceMode.VelocityChange);
        host.RunSeconds(seconds);
        int fallen = pieces.Count(p => p.transform.up.Y < 0.7f);
        return $"{fallen}/{count} fell, pose {Hex(pieces)}";
    }

    /// <summary>FNV-1a over the raw bits: the same on every process, unlike <see cref="HashCode"/>.</summary>
    private static string Hex(List<RigidBody> pieces)
    {
        ulong h = 14695981039346656037;
        foreach (var piece in pieces)
        {
            var p = piece.transform.position;
            var r = piece.transform.rotation;
            foreach (float f in new[] { p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W })
            {
                h ^= (uint)BitConverter.SingleToInt32Bits(f);
                h *= 1099511628211;
            }
        }
        return h.ToString("x16");
    }
}
