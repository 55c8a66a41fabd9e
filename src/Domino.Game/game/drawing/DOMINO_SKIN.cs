namespace MaUtils;

/// <summary>The domino skins; the stored skin choice uses these numbers.</summary>
public enum DOMINO_SKIN
{
    DEAFULT = 0,
    BREAD = 1,
    BUILDING = 2,
    GAMEBOY = 3,
    HUMAN = 4,
    TAPE = 5,
}
