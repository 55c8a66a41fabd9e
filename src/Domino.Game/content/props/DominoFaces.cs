using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>Lays flat markings on a domino's two big faces.</summary>
/// <remarks>
/// The front faces -z: a piece turned along a path that leads away from the camera shows it. The
/// back mirrors x, so a marking reads the same from behind. Each level lifts a marking a little
/// further off the face, so markings can overlap without fighting for depth.
/// </remarks>
internal static class DominoFaces
{
    public static readonly Vector3 Size = new(0.1f, 0.2f, 0.025f);
    private const float Lift = 0.0006f;

    public static MeshCombiner Front(this MeshCombiner pieces, float x, float y, float width, float height, int level = 1, float turn = 0f) =>
        pieces.Add(SharedMeshes.UnitQuad, new Vector3(x, y, -Size.Z / 2f - Lift * level), new Vector3(width, height, 1f), new Vector3(0f, 0f, turn));

    public static MeshCombiner Back(this MeshCombiner pieces, float x, float y, float width, float height, int level = 1, float turn = 0f) =>
        pieces.Add(SharedMeshes.UnitQuad, new Vector3(-x, y, Size.Z / 2f + Lift * level), new Vector3(width, height, 1f), new Vector3(0f, 180f, turn));

    public static MeshCombiner Both(this MeshCombiner pieces, float x, float y, float width, float height, int level = 1, float turn = 0f) =>
        pieces.Front(x, y, width, height, level, turn).Back(x, y, width, height, level, turn);

    /// <summary>A solid block through the piece (or a share of its thickness), for shapes that are not a plain slab.</summary>
    public static MeshCombiner Block(this MeshCombiner pieces, float x, float y, float width, float height, float turn = 0f, float thickness = 1f) =>
        pieces.Add(SharedMeshes.UnitBox, new Vector3(x, y, 0f), new Vector3(width, height, Size.Z * thickness), new Vector3(0f, 0f, turn));
}
