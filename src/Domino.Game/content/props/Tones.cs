/*
 * Holds hex colour strings as compile-time constants, which the prop recipes pass straight to
 * their model calls. Changing one recolours the props that name it: Snow covers pine caps, rocks,
 * drifts and a chimney, while shades written as literals inside a recipe stay as they are.
 */
namespace Domino.Game.Content.Props;

/// <summary>Colours shared by several prop families, so the dioramas read as one set of toys.</summary>
internal static class Tones
{
    public const string Bark = "#8a5a3c";
    public const string Wood = "#b07a4a";
    public const string DarkWood = "#6b4429";
    public const string Leaf = "#5cb85c";
    public const string DeepLeaf = "#3f8f5a";
    public const string Stone = "#a9adb3";
    public const string DarkStone = "#7d828a";
    public const string Snow = "#f7fbff";
    public const string Ice = "#cfe6f5";
    public const string Sand = "#e8c9a0";
    public const string Terracotta = "#d9764a";
    public const string Water = "#6cc3e8";
    public const string Metal = "#3a3a44";
    public const string Cream = "#f6ecd8";
    public const string Glass = "#bfe3ff";
    public const string Red = "#e8483f";
    public const string Yellow = "#f2c230";
    public const string Flame = "#ffb43a";
    public const string Ember = "#ff7a2e";
}
