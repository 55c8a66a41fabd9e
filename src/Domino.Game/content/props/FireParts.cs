using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Game.Content.Props;

/// <summary>A flame that can be lit: a reacting "Flame" zone holding a hidden "FIRE" effect that lighting shows.</summary>
internal static class FireParts
{
    public const string FlameName = "Flame";
    public const string FireName = "FIRE";

    /// <summary>Adds the zone and its effect object, built unlit (hidden); returns the effect to put the glowing parts on.</summary>
    public static SceneObject Flame(ModelBuilder m, Vector3 zoneSize, Vector3 zoneCenter, Vector3 firePosition)
    {
        var zone = m.ReactiveZone(FlameName, Vector3.Zero, zoneSize, zoneCenter);
        var fire = m.Empty(FireName, firePosition, parent: zone);
        fire.SetActive(false);
        return fire;
    }
}
