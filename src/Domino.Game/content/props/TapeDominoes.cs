using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>The cassette skin: a tape stood on its end, with a label, a coloured band and a window over two reels.</summary>
internal static class TapeDominoes
{
    private const string Window = "#4e5263";

    public static void AddTo(RecipeBook book)
    {
        var black = new Lazy<DominoLook>(() => Tape(OBJ_TYPE.TapeDomino1, "#2f2f3a", "#f3e6c4", "#f08a3c"));
        var clear = new Lazy<DominoLook>(() => Tape(OBJ_TYPE.TapeDomino2, "#e9e4da", "#8fd0e8", "#e8483f"));
        book.Add(OBJ_TYPE.TapeDomino1, m => DominoRig.Build(m, black.Value));
        book.Add(OBJ_TYPE.TapeDomino2, m => DominoRig.Build(m, clear.Value));
    }

    private static DominoLook Tape(OBJ_TYPE kind, string shell, string label, string band)
    {
        // The reels are the label's colour, so they cost no extra part.
        var labelAndReels = new MeshCombiner().Both(0f, 0.004f, 0.08f, 0.16f);
        foreach (float y in new[] { 0.03f, -0.022f })
        {
            labelAndReels.Add(SharedMeshes.UnitRing, new Vector3(0f, y, -0.0142f), new Vector3(0.026f, 0.001f, 0.026f), new Vector3(90f, 0f, 0f));
            labelAndReels.Add(SharedMeshes.UnitRing, new Vector3(0f, y, 0.0142f), new Vector3(0.026f, 0.001f, 0.026f), new Vector3(90f, 0f, 0f));
        }
        var bands = new MeshCombiner().Both(0f, 0.07f, 0.08f, 0.018f, level: 2).Both(0f, -0.09f, 0.06f, 0.01f);
        var window = new MeshCombiner().Both(0f, 0.004f, 0.04f, 0.092f, level: 2);
        return new DominoLook(kind)
            .Part("Shell", shell, SharedMeshes.Domino)
            .Part("Label", label, labelAndReels)
            .Part("Band", band, bands)
            .Part("Window", Window, window);
    }
}
