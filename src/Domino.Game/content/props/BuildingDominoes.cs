/*
 * Registers two recipes whose looks are worked out once, when the first domino of that kind is
 * built, and then reused through the Lazy values. Both come from one method, which takes the
 * colours, row count and window height.
 */
using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>The building skin: a glass office tower and a brick house, each with rows of windows and a door.</summary>
internal static class BuildingDominoes
{
    public static void AddTo(RecipeBook book)
    {
        var tower = new Lazy<DominoLook>(() => Building(OBJ_TYPE.BuildingDomino1, "#9fb4c8", "#d6ecff", "#4b5a6b", rows: 5, windowHeight: 0.02f));
        var brick = new Lazy<DominoLook>(() => Building(OBJ_TYPE.BuildingDomino2, "#c8643c", "#fff3c8", "#f4f1ea", rows: 4, windowHeight: 0.026f));
        book.Add(OBJ_TYPE.BuildingDomino1, m => DominoRig.Build(m, tower.Value));
        book.Add(OBJ_TYPE.BuildingDomino2, m => DominoRig.Build(m, brick.Value));
    }

    private static DominoLook Building(OBJ_TYPE kind, string wall, string glass, string trim, int rows, float windowHeight)
    {
        var walls = new MeshCombiner().Block(0f, -0.004f, 0.094f, 0.184f);
        var windows = new MeshCombiner();
        // The rows share a fixed 0.13 of height, so more rows need lower windows: five rows step
        // 0.026 and leave 0.006 between windows 0.02 high. The last row then ends at -0.042, above
        // the door's top at -0.054.
        float step = 0.13f / rows;
        for (int row = 0; row < rows; row++)
        {
            float y = 0.072f - row * step;
            windows.Both(-0.022f, y, 0.026f, windowHeight).Both(0.022f, y, 0.026f, windowHeight);
        }
        var trimming = new MeshCombiner()
            .Block(0f, 0.094f, 0.1f, 0.012f)
            .Block(0f, -0.095f, 0.1f, 0.01f)
            .Both(0f, -0.072f, 0.026f, 0.036f);
        return new DominoLook(kind).Part("Walls", wall, walls).Part("Windows", glass, windows).Part("Trim", trim, trimming);
    }
}
