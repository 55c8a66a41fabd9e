using System.Numerics;

namespace Domino.Game;

/// <summary>The settings a <see cref="OBJ_TYPE.Train0"/> entry carries in its five parameters.</summary>
/// <remarks>
/// Stored as destination x and z in thousandths, the run time in thousandths of a second beyond
/// <see cref="MinimumRunTime"/>, the wagon count and the gate key. Encoding what was decoded gives the same
/// parameters back, so loading and saving a stage leaves its trains as they were.
/// </remarks>
public readonly record struct TrainParameters(float destinationX, float destinationZ, float duration, int numberOfTails, int gateID)
{
    public const int Count = 5;

    /// <summary>The reader adds this to every stored run time.</summary>
    public const float MinimumRunTime = 0.5f;

    /// <summary>The destination at the train's own height as placed.</summary>
    public Vector3 Destination(float height) => new(destinationX, height, destinationZ);

    public static TrainParameters Decode(int[] parameters)
    {
        if (parameters.Length < Count)
            throw new ArgumentException($"A train needs {Count} parameters, this one has {parameters.Length}", nameof(parameters));
        return new TrainParameters(Thousandths.ToFloat(parameters[0]), Thousandths.ToFloat(parameters[1]),
            Thousandths.ToFloat(parameters[2]) + MinimumRunTime, parameters[3], parameters[4]);
    }

    public int[] Encode() =>
    [
        Thousandths.FromFloat(destinationX),
        Thousandths.FromFloat(destinationZ),
        // Rounded: truncating after taking the offset away could lose a thousandth on every save.
        Thousandths.Nearest(duration - MinimumRunTime),
        numberOfTails,
        gateID,
    ];
}
