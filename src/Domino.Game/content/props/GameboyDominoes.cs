/*
 * Registers two console pieces that differ in shell and button colour. Console merges the markings
 * of each colour into one mesh, and the recipes pass the finished look to DominoRig.Build, which
 * adds the body. Each look sits in a Lazy captured by its recipe, so the first piece builds it and
 * later ones share its meshes.
 */
using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>The handheld-console skin: a screen in a dark bezel, a cross pad and two buttons on the front face.</summary>
internal static class GameboyDominoes
{
    private const string Dark = "#3b3d4a";
    private const string Screen = "#a3b86c";

    public static void AddTo(RecipeBook book)
    {
        var grey = new Lazy<DominoLook>(() => Console(OBJ_TYPE.GameboyDomino1, "#cfcbc2", "#b0306a"));
        var yellow = new Lazy<DominoLook>(() => Console(OBJ_TYPE.GameboyDomino2, "#f2c230", "#5a3fa8"));
        book.Add(OBJ_TYPE.GameboyDomino1, m => DominoRig.Build(m, grey.Value));
        book.Add(OBJ_TYPE.GameboyDomino2, m => DominoRig.Build(m, yellow.Value));
    }

    private static DominoLook Console(OBJ_TYPE kind, string shell, string buttons)
    {
        var dark = new MeshCombiner()
            .Front(0f, 0.042f, 0.084f, 0.076f)
            .Front(-0.024f, -0.036f, 0.03f, 0.01f)
            .Front(-0.024f, -0.036f, 0.01f, 0.03f)
            .Front(-0.008f, -0.074f, 0.014f, 0.004f, turn: 25f)
            .Front(0.01f, -0.074f, 0.014f, 0.004f, turn: 25f)
            .Back(0f, 0.0f, 0.06f, 0.004f);
        // Level 2 puts the screen 0.0012 off the face, in front of the bezel at 0.0006.
        var screen = new MeshCombiner().Front(0f, 0.044f, 0.058f, 0.052f, level: 2);
        var keys = new MeshCombiner()
            .Front(0.018f, -0.04f, 0.014f, 0.014f, turn: 45f)
            .Front(0.034f, -0.03f, 0.014f, 0.014f, turn: 45f);
        // The shell must stay first: DominoRig.Build turns shadows off for the parts after it.
        return new DominoLook(kind)
            .Part("Shell", shell, SharedMeshes.Domino)
            .Part("Bezel", Dark, dark)
            .Part("Screen", Screen, screen)
            .Part("Buttons", buttons, keys);
    }
}
