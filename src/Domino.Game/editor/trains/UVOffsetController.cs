using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Rendering;

namespace Domino.Game.Editor;

/// <summary>The texture-atlas tool: keys 1 to 4 shift a mesh's texture coordinates a sixteenth down, up, left or right, to pick a cell.</summary>
/// <remarks>Keys 1 and 2 also step the editor's domino kinds; without a mesh the tool does nothing.</remarks>
public sealed class UVOffsetController : Behaviour
{
    public const float OFFSET_RATIO = 0.0625f;

    public Mesh? mesh;

    protected override void Update()
    {
        if (GameWorld.Current.UI.focused != null) return;
        if (Keyboard.GetKeyDown(KeyCode.Alpha1)) shiftUVOffset(0, -1);
        else if (Keyboard.GetKeyDown(KeyCode.Alpha2)) shiftUVOffset(0, 1);
        else if (Keyboard.GetKeyDown(KeyCode.Alpha3)) shiftUVOffset(-1, 0);
        else if (Keyboard.GetKeyDown(KeyCode.Alpha4)) shiftUVOffset(1, 0);
    }

    /// <summary>Shifts by whole cells; each component is truncated toward zero.</summary>
    public void shiftUVOffset(Vector2 cells) => shiftUVOffset((int)cells.X, (int)cells.Y);

    public void shiftUVOffset(int x, int y)
    {
        if (mesh == null || mesh.uv.Length == 0) return;
        var uv = (Vector2[])mesh.uv.Clone();
        Log.Info($"{OFFSET_RATIO} and {uv[0]}");
        var by = new Vector2(x * OFFSET_RATIO, y * OFFSET_RATIO);
        for (int i = 0; i < uv.Length; i++) uv[i] += by;
        mesh.uv = uv;
    }
}
