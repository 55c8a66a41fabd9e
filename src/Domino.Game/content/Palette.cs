/*
 * Holds the shared scene colours, each parsed once from hex when the class initialises, for
 * cameras and materials to start from.
 */
using Domino.Engine.Rendering;

namespace Domino.Game.Content;

/// <summary>The colours the dioramas are painted with.</summary>
public static class Palette
{
    public static readonly Color Sky = Color.FromHex("#bfe3f2");
    /// <summary>
    /// Only a starting colour in the game scene: it seeds the material given to ChangeMaterialTint,
    /// whose current colour GameScene reads back.
    /// </summary>
    public static readonly Color Floor = Color.FromHex("#9fd18b");
    public static readonly Color FloorSide = Color.FromHex("#7a5a3c");
    public static readonly Color Red = Color.FromHex("#e8483f");
    public static readonly Color Blue = Color.FromHex("#3f7fe8");
    public static readonly Color Green = Color.FromHex("#3fbf6a");
    public static readonly Color Yellow = Color.FromHex("#f2c230");
    public static readonly Color Pink = Color.FromHex("#f27fb4");
    public static readonly Color Purple = Color.FromHex("#8a5cd6");
    public static readonly Color Pip = Color.FromHex("#fdfbf3");
}
