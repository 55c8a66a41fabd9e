using System.Numerics;

namespace Domino.Game;

/// <summary>One object placed in a stage: where, turned how, of which kind, with its per-kind settings.</summary>
/// <remarks>
/// <see cref="parameters"/> is empty for every kind but <see cref="OBJ_TYPE.CrossingGate"/> (one: the gate key)
/// and <see cref="OBJ_TYPE.Train0"/> (five, see <see cref="TrainParameters"/>). Records that carry fewer are malformed.
/// </remarks>
public struct StageObjectData
{
    public const int GateParameterCount = 1;

    public SerializableVector3Int position;
    public SerializableVector3Int rotation;
    public OBJ_TYPE type;
    public int[] parameters;

    public StageObjectData(OBJ_TYPE type, Vector3 position, Quaternion rotation, int[] parameters)
    {
        this.type = type;
        this.position = SerializableVector3Int.From(position);
        this.rotation = SerializableVector3Int.FromRotation(rotation);
        this.parameters = parameters;
    }

    /// <summary>How many parameters an entry of this kind must carry.</summary>
    public static int RequiredParameterCount(OBJ_TYPE type) => type switch
    {
        OBJ_TYPE.CrossingGate => GateParameterCount,
        OBJ_TYPE.Train0 => TrainParameters.Count,
        _ => 0,
    };

    public readonly bool HasRequiredParameters() => (parameters?.Length ?? 0) >= RequiredParameterCount(type);

    /// <summary>The gate's link key; the entry must be a well-formed gate.</summary>
    public readonly int GateKey()
    {
        if (type != OBJ_TYPE.CrossingGate || !HasRequiredParameters())
            throw new InvalidOperationException($"Not a gate with a link key: {type} with {parameters?.Length ?? 0} parameters");
        return parameters[0];
    }

    /// <summary>The train's settings; the entry must be a well-formed train.</summary>
    public readonly TrainParameters Train()
    {
        if (type != OBJ_TYPE.Train0) throw new InvalidOperationException($"Not a train: {type}");
        return TrainParameters.Decode(parameters ?? []);
    }
}
