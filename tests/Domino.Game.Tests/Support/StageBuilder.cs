using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.Storage;

namespace Domino.Game.Tests.Support;

/// <summary>Writes small stage texts for tests, the way the editor writes them.</summary>
public sealed class StageBuilder
{
    private readonly List<StageObjectData> _objects = new();
    private int _dragCount = 1;
    private Color _colour = Color.White;
    private string _environment = "Spring";

    public StageBuilder Add(OBJ_TYPE type, float x, float z, float yaw = 0f, float y = 0f, params int[] parameters)
    {
        _objects.Add(new StageObjectData(type, new Vector3(x, y, z), EulerAngles.ToQuaternion(0, yaw, 0), parameters));
        return this;
    }

    public StageBuilder Drawings(int count)
    {
        _dragCount = count;
        return this;
    }

    /// <summary>The floor's colour and the environment whose lights the stage is lit by.</summary>
    public StageBuilder Look(Color colour, string environment)
    {
        _colour = colour;
        _environment = environment;
        return this;
    }

    public TextResource Text(string name)
    {
        var record = new StageSaver { fileName = name, data = _objects.ToArray(), dragCount = _dragCount, backgroundColor = _colour, environment = _environment };
        return new TextResource(name, JsonRecords.Serialize(record));
    }

    /// <summary>Dominoes standing along a polyline, spaced like a drawn path, each facing along it.</summary>
    public StageBuilder DominoLine(params Vector2[] corners)
    {
        foreach (var p in PathPoints.Along(corners))
        {
            var facing = p.direction;
            float yaw = MathF.Atan2(facing.X, facing.Y) * 180f / MathF.PI;
            Add(OBJ_TYPE.RedDomino, p.point.X, p.point.Y, yaw, y: 0.1f);
        }
        return this;
    }

    /// <summary>The smallest playable stage: a start and a goal.</summary>
    public static StageBuilder Basic() => new StageBuilder().Add(OBJ_TYPE.START_POS, 0, -1.5f).Add(OBJ_TYPE.GOAL_OBJ, 0, 1.5f);
}
