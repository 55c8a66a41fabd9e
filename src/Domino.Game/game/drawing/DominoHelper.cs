using Domino.Engine.Core;
using Domino.Game;

namespace MaUtils;

/// <summary>Which domino kinds make up each skin, the skin in use, and a random kind of it.</summary>
public static class DominoHelper
{
    public static readonly IReadOnlyDictionary<DOMINO_SKIN, OBJ_TYPE[]> DOMINOS = new Dictionary<DOMINO_SKIN, OBJ_TYPE[]>
    {
        [DOMINO_SKIN.DEAFULT] =
        [
            OBJ_TYPE.RedDomino, OBJ_TYPE.BlueDomino, OBJ_TYPE.GreenDomino, OBJ_TYPE.PinkDomino, OBJ_TYPE.PurpleDomino,
            OBJ_TYPE.VioletDomino, OBJ_TYPE.BrownDomino, OBJ_TYPE.YellowDomino, OBJ_TYPE.WhiteDomino, OBJ_TYPE.CyanDomino,
        ],
        [DOMINO_SKIN.BREAD] = [OBJ_TYPE.BreadDomino1, OBJ_TYPE.BreadDomino2],
        [DOMINO_SKIN.BUILDING] = [OBJ_TYPE.BuildingDomino1, OBJ_TYPE.BuildingDomino2],
        [DOMINO_SKIN.GAMEBOY] = [OBJ_TYPE.GameboyDomino1, OBJ_TYPE.GameboyDomino2],
        [DOMINO_SKIN.HUMAN] = [OBJ_TYPE.HumanDomino1, OBJ_TYPE.HumanDomino2],
        [DOMINO_SKIN.TAPE] = [OBJ_TYPE.TapeDomino1, OBJ_TYPE.TapeDomino2],
    };

    private static readonly WorldLocal<DOMINO_SKIN> _currentSkin = new();
    private static readonly WorldLocal<Random> _random = new(() => new Random());

    /// <summary>The skin in use; set by the skin catalogue and the skin screen.</summary>
    public static DOMINO_SKIN CURRENT_SKIN
    {
        get => _currentSkin.Value;
        set => _currentSkin.Value = value;
    }

    /// <summary>The random source of kind picks; tests give it a seed.</summary>
    public static Random random
    {
        get => _random.Value;
        set => _random.Value = value;
    }

    public static bool isDomino(OBJ_TYPE type)
    {
        foreach (var kinds in DOMINOS.Values)
            if (Array.IndexOf(kinds, type) >= 0) return true;
        return false;
    }

    public static OBJ_TYPE getRandomDomino()
    {
        var kinds = DOMINOS[CURRENT_SKIN];
        return kinds[random.Next(kinds.Length)];
    }
}
