using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Storage;
using Domino.Game;

namespace Domino.Bench;

/// <summary>Writes stage texts for the benchmarks, the way the editor writes them.</summary>
public sealed class BenchStage
{
    /// <summary>Height of a standing domino's centre, as stage files store it.</summary>
    private const float DominoHeight = 0.1f;

    private readonly List<StageObjectData> _objects = new();
    private int _dragCount = 1;

    public int count => _objects.Count;

    public BenchStage Add(OBJ_TYPE type, float x, float z, float yaw = 0f, float y = 0f, params int[] parameters)
    {
        _objects.Add(new StageObjectData(type, new Vector3(x, y, z), EulerAngles.ToQuaternion(0, yaw, 0), parameters));
        return this;
    }

    /// <summary>A red domino standing on every point, facing along the path.</summary>
    public BenchStage Dominoes(IEnumerable<PathPoint> path)
    {
        foreach (var p in path) Add(OBJ_TYPE.RedDomino, p.position.X, p.position.Z, p.yaw, DominoHeight);
        return this;
    }

    public BenchStage Drawings(int count)
    {
        _dragCount = count;
        return this;
    }

    public TextResource Text(string name)
    {
        var record = new StageSaver { fileName = name, data = _objects.ToArray(), dragCount = _dragCount };
        return new TextResource(name, JsonRecords.Serialize(record));
    }
}
