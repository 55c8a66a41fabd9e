using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Game.Content.Props;

/// <summary>A flame that can be lit: a reacting "Flame" zone with its <see cref="LitFire"/>, holding a hidden "FIRE" effect that lighting shows.</summary>
internal static class FireParts
{
    public const string FlameName = "Flame";

    /// <summary>Adds the zone and its effect object, built unlit (hidden); returns the effect to put the glowing parts on.</summary>
    public static SceneObject Flame(ModelBuilder m, Vector3 zoneSize, Vector3 zoneCenter, Vector3 firePosition)
    {
        var zone = m.ReactiveZone(FlameName, Vector3.Zero, zoneSize, zoneCenter);
        zone.AddComponent<LitFire>();
        var fire = m.Empty(LitFire.FireName, firePosition, parent: zone);
        fire.SetActive(false);
        return fire;
    }
}
