using System.Numerics;

namespace Domino.Game;

/// <summary>A fingerprint of where every domino of the stage ended: the exact bits of each piece's position and rotation, in build order.</summary>
public static class PoseHash
{
    private const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;

    public static string Of(StageLoader loader)
    {
        ulong hash = Offset;
        foreach (var domino in loader.sceneObject.GetComponentsInChildren<Domino>())
        {
            var t = domino.transform;
            hash = Mix(hash, t.position);
            var r = t.rotation;
            hash = Mix(Mix(Mix(Mix(hash, r.X), r.Y), r.Z), r.W);
        }
        return hash.ToString("x16");
    }

    private static ulong Mix(ulong hash, Vector3 v) => Mix(Mix(Mix(hash, v.X), v.Y), v.Z);

    private static ulong Mix(ulong hash, float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value);
        for (int i = 0; i < 4; i++, bits >>= 8) hash = (hash ^ (bits & 0xff)) * Prime;
        return hash;
    }
}
