using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Bench;

/// <summary>Dominoes of the game's size on a floor, laid along paths at the game's spacing.</summary>
public sealed class DominoField
{
    public const float Spacing = 0.067f;
    private static readonly Vector3 Size = new(0.1f, 0.2f, 0.025f);

    public readonly List<RigidBody> pieces = new();

    public DominoField()
    {
        var floor = new SceneObject("Floor") { layer = 31 };
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
    }

    /// <summary>A path from <paramref name="start"/> whose heading turns by <paramref name="turn"/>(i) radians after piece i.</summary>
    public List<RigidBody> Path(int count, Vector3 start, float heading = 0f, Func<int, float>? turn = null, float spacing = Spacing)
    {
        var path = new List<RigidBody>(count);
        var at = start;
        for (int i = 0; i < count; i++)
        {
            path.Add(Piece(at, heading));
            at += spacing * new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
            heading += turn?.Invoke(i) ?? 0f;
        }
        pieces.AddRange(path);
        return path;
    }

    /// <summary>Rows of 50 side by side, 0.3 apart.</summary>
    public void Rows(int count)
    {
        for (int row = 0; count > 0; row++, count -= 50)
            Path(Math.Min(50, count), new Vector3(row * 0.3f, 0f, 0f));
    }

    public RigidBody Piece(Vector3 foot, float heading)
    {
        var obj = new SceneObject("Domino") { layer = 8 };
        obj.transform.SetPositionAndRotation(foot + new Vector3(0f, Size.Y / 2f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading));
        var rb = obj.AddComponent<RigidBody>();
        obj.AddComponent<BoxCollider>().size = Size;
        return rb;
    }

    /// <summary>The game's launch push: 2 units/s along the face, 0.2 above the centre.</summary>
    public static void Push(RigidBody first) =>
        first.AddForceAtPosition(first.transform.forward * 2f, first.position + new Vector3(0f, 0.2f, 0f), ForceMode.VelocityChange);

    public static bool Fallen(RigidBody piece) => piece.transform.up.Y < 0.7f;
}
