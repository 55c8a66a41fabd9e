/*
 * Shifts two hand-set texture coordinates through UVOffsetController, by key presses and by one
 * direct call, and compares the mesh with the summed offsets.
 */
using System.Numerics;
using Domino.Engine.Input;
using Domino.Engine.Rendering;
using Domino.Game.Editor;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Editor;

public sealed class AtlasToolTests
{
    [Fact]
    public void Keys_1_to_4_shift_every_texture_coordinate_by_a_sixteenth_and_vectors_are_truncated_to_whole_cells()
    {
        using var editor = new EditorDriver();
        var tool = SceneQueries.Find<UVOffsetController>(editor.Game)!;
        var mesh = MeshBuilder.Box("cell", Vector3.One);
        mesh.uv = [new(0f, 0f), new(0.0625f, 0.0625f)];
        tool.mesh = mesh;

        editor.Key(KeyCode.Alpha4);
        editor.Key(KeyCode.Alpha4);
        editor.Key(KeyCode.Alpha1);
        // The keys add up to (2, -1) cells and this vector is cut to (-1, 2). Together that is (1,
        // 1), or 0.0625 on both axes.
        tool.shiftUVOffset(new Vector2(-1.9f, 2.9f));

        Assert.Equal(new Vector2[] { new(0.0625f, 0.0625f), new(0.125f, 0.125f) }, mesh.uv);
        Assert.Contains(editor.Game.Logs, l => l.EndsWith($"{UVOffsetController.OFFSET_RATIO} and {new Vector2(0f, 0f)}"));
    }
}
