using System.Numerics;

namespace Domino.Game;

/// <summary>Where a train's wagons ride: in a row behind the engine, along its negative local x axis.</summary>
public static class TrainWagons
{
    public const float FirstWagonOffset = 1.015f;
    public const float WagonSpacing = 0.59f;

    /// <summary>Makes <paramref name="wagon"/> the train's wagon number <paramref name="index"/> (from 0), turned like the engine.</summary>
    public static void couple(Train train, ObjectBase wagon, int index)
    {
        wagon.transform.SetParent(train.transform, false);
        wagon.transform.localPosition = new Vector3(-(index * WagonSpacing + FirstWagonOffset), 0f, 0f);
        wagon.transform.localRotation = Quaternion.Identity;
    }
}
