using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>The bread skin: a slice with a domed crust, and a toast with a pat of butter.</summary>
internal static class BreadDominoes
{
    public static void AddTo(RecipeBook book)
    {
        var slice = new Lazy<DominoLook>(() => Bread(OBJ_TYPE.BreadDomino1, "#c98b4a", "#f6e3b8", butter: null));
        var toast = new Lazy<DominoLook>(() => Bread(OBJ_TYPE.BreadDomino2, "#8c5428", "#e0a55b", butter: "#f8e08e"));
        book.Add(OBJ_TYPE.BreadDomino1, m => DominoRig.Build(m, slice.Value));
        book.Add(OBJ_TYPE.BreadDomino2, m => DominoRig.Build(m, toast.Value));
    }

    private static DominoLook Bread(OBJ_TYPE kind, string crust, string crumb, string? butter)
    {
        // The loaf's dome: full width up to the shoulders, then two narrower steps.
        var crustBlocks = new MeshCombiner()
            .Block(0f, -0.0175f, 0.1f, 0.165f)
            .Block(0f, 0.0775f, 0.086f, 0.025f)
            .Block(0f, 0.095f, 0.06f, 0.01f);
        var crumbFaces = new MeshCombiner()
            .Both(0f, -0.0175f, 0.084f, 0.149f)
            .Both(0f, 0.071f, 0.07f, 0.03f);
        var look = new DominoLook(kind).Part("Crust", crust, crustBlocks).Part("Crumb", crumb, crumbFaces);
        if (butter != null) look.Part("Butter", butter, new MeshCombiner().Both(0.008f, 0.01f, 0.034f, 0.03f, level: 2, turn: 12f));
        return look;
    }
}
