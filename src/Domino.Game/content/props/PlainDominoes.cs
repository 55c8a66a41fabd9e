using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>The ten coloured dominoes of the default skin: a body of the kind's colour and a pip pattern of its own.</summary>
internal static class PlainDominoes
{
    private const string LightPips = "#fdfbf3";
    private const string DarkPips = "#2f3440";
    private const float PipSize = 0.016f;
    private const float PipSpread = 0.026f;

    private static readonly (OBJ_TYPE kind, string body, string pips, int top, int bottom)[] Kinds =
    [
        (OBJ_TYPE.RedDomino, "#e8483f", LightPips, 1, 2),
        (OBJ_TYPE.BlueDomino, "#3f7fe8", LightPips, 2, 3),
        (OBJ_TYPE.GreenDomino, "#3fbf6a", LightPips, 3, 4),
        (OBJ_TYPE.PinkDomino, "#f27fb4", LightPips, 1, 4),
        (OBJ_TYPE.PurpleDomino, "#7d4cc8", LightPips, 2, 5),
        (OBJ_TYPE.VioletDomino, "#c07ae6", LightPips, 3, 3),
        (OBJ_TYPE.BrownDomino, "#9b6a43", LightPips, 4, 1),
        (OBJ_TYPE.YellowDomino, "#f2c230", LightPips, 5, 2),
        (OBJ_TYPE.WhiteDomino, "#f4f1ea", DarkPips, 6, 1),
        (OBJ_TYPE.CyanDomino, "#3fc8d8", LightPips, 2, 2),
    ];

    public static void AddTo(RecipeBook book)
    {
        foreach (var (kind, body, pips, top, bottom) in Kinds)
        {
            var look = new Lazy<DominoLook>(() => new DominoLook(kind)
                .Part("Body", body, SharedMeshes.Domino)
                .Part("Pips", pips, Pips(top, bottom)));
            book.Add(kind, m => DominoRig.Build(m, look.Value));
        }
    }

    /// <summary>A thin line across the middle and the two halves' dots, the same on both faces.</summary>
    private static MeshCombiner Pips(int top, int bottom)
    {
        var pieces = new MeshCombiner().Both(0f, 0f, 0.082f, 0.005f);
        foreach (var spot in Spots(top)) pieces.Both(spot.X, 0.05f + spot.Y, PipSize, PipSize);
        foreach (var spot in Spots(bottom)) pieces.Both(spot.X, -0.05f + spot.Y, PipSize, PipSize);
        return pieces;
    }

    /// <summary>The classic die layout of a half, on a 3x3 grid around its centre.</summary>
    private static IEnumerable<Vector2> Spots(int value)
    {
        const float d = PipSpread;
        if (value % 2 == 1) yield return Vector2.Zero;
        if (value >= 2) { yield return new(-d, d); yield return new(d, -d); }
        if (value >= 4) { yield return new(d, d); yield return new(-d, -d); }
        if (value == 6) { yield return new(-d, 0f); yield return new(d, 0f); }
    }
}
