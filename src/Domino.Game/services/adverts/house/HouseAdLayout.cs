using System.Numerics;

namespace Domino.Game.Services.House;

/// <summary>Sizes and places of the house adverts, in reference pixels of the 1080x1920 canvas.</summary>
public static class HouseAdLayout
{
    public const int PanelOrder = 300;
    public const int BannerOrder = 60;
    public const float BannerHeight = 170f;
    public const float Badge = 120f;
    public const float BadgeStep = 150f;

    /// <summary>Where the close button and the countdown sit from the top right corner.</summary>
    public static readonly Vector2 CornerOffset = new(-60f, 60f);
}
