using Domino.Engine.Rendering;
using MaUtils;

namespace Domino.Game.Services.House;

/// <summary>What the house adverts promote, in turn: the next stage, the domino skins, the stages' moving parts.</summary>
public static class HouseCreatives
{
    public const int Count = 3;

    private static readonly Lazy<Engine.UI.Sprite> Diorama = new(HouseArt.Diorama);
    private static readonly Lazy<Engine.UI.Sprite> Skins = new(HouseArt.SkinFan);
    private static readonly Lazy<Engine.UI.Sprite> Crossing = new(HouseArt.Crossing);

    /// <summary>The advert at <paramref name="turn"/>, worded for where the player is now.</summary>
    public static HouseCreative at(int turn) => (turn % Count) switch
    {
        0 => new HouseCreative($"STAGE {GameManager.currentStage + 1} IS WAITING",
            $"{GameManager.maxStage} dioramas to topple: draw the path, then watch the chain run.",
            Diorama.Value, Color.FromHex("#1f6f8b"), Color.FromHex("#5fc3d6")),
        1 => new HouseCreative("NEW DOMINO LOOKS",
            $"{Enum.GetValues<DOMINO_SKIN>().Length} skins to collect: bread, tape, building blocks and more.",
            Skins.Value, Color.FromHex("#5b3fa8"), Color.FromHex("#a78bfa")),
        _ => new HouseCreative("TRAINS AND GATES",
            "Knock a gate open and its train joins your chain.",
            Crossing.Value, Color.FromHex("#b8433a"), Color.FromHex("#f59e7a")),
    };
}
