using Domino.Game.Content.Screens;
using MaUtils;

namespace Domino.Game.Content;

/// <summary>Every skin the game has, in the order the skin screen shows them.</summary>
/// <remarks>
/// Stage skins unlock at milestones, which come when stage indices 0, 10, 20... are cleared: a count of 0 is
/// the reward for the first stage, 10 for the eleventh. Advert skins unlock after their count of rewarded adverts.
/// </remarks>
public static class SkinCatalogue
{
    public static BallData[] All() =>
    [
        new("Classic", SkinPictures.Classic(), 0, false, DOMINO_SKIN.DEAFULT, true),
        new("Bakery", SkinPictures.Bread(), 0, false, DOMINO_SKIN.BREAD, false),
        new("Handheld", SkinPictures.Gameboy(), 2, true, DOMINO_SKIN.GAMEBOY, false),
        new("Downtown", SkinPictures.Building(), 10, false, DOMINO_SKIN.BUILDING, false),
        new("Mixtape", SkinPictures.Tape(), 3, true, DOMINO_SKIN.TAPE, false),
        new("Crowd", SkinPictures.Human(), 4, true, DOMINO_SKIN.HUMAN, false),
    ];
}
