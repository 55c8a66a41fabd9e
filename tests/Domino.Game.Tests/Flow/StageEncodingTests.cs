/*
 * Pins down the number format of stage files: lengths and times in thousandths, angles in
 * thousandths of a degree, and object kinds by number. Most tests convert a value with
 * SerializableVector3Int or TrainParameters and compare it with fixed numbers or with its own
 * round trip. Stored stages depend on these numbers, so a change that breaks a test here also
 * changes how existing files are read.
 */
using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Game.Tests.Flow;

public class StageEncodingTests
{
    /// <summary>
    /// Truncation shows in 0.0019 and -0.0019, which become 1 and -1; rounding would give 2 and -2,
    /// and rounding down would give -2 for the second.
    /// </summary>
    [Theory]
    [InlineData(1.2345f, 0f, -0.0005f, 1234, 0, 0)]
    [InlineData(0.0019f, -0.0019f, 2.5f, 1, -1, 2500)]
    [InlineData(-1.234f, 100f, 0.001f, -1234, 100000, 1)]
    public void Floats_are_stored_as_thousandths_truncated_toward_zero(float x, float y, float z, int sx, int sy, int sz)
    {
        var stored = SerializableVector3Int.From(new Vector3(x, y, z));
        Assert.Equal(new SerializableVector3Int(sx, sy, sz), stored);
        var read = stored.ToVector3();
        Assert.Equal(sx * 0.001f, read.X, 6);
        Assert.Equal(sy * 0.001f, read.Y, 6);
        Assert.Equal(sz * 0.001f, read.Z, 6);
    }

    /// <summary>
    /// Because writing truncates, a float that comes back just under its value would lose one: 1234
    /// read as slightly less than 1.234 would be written as 1233. The loop checks each value from
    /// -20 to 20 units, and seven times that for y.
    /// </summary>
    [Fact]
    public void Stored_values_survive_reading_and_writing_again()
    {
        for (int v = -20000; v <= 20000; v++)
        {
            var stored = new SerializableVector3Int(v, v * 7, -v);
            Assert.Equal(stored, SerializableVector3Int.From(stored.ToVector3()));
            // The third number is the run time, whose added half second must come off again
            // exactly.
            int[] train = [v, -v, v, 2, 9];
            Assert.Equal(train, TrainParameters.Decode(train).Encode());
        }
    }

    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(90f, 90f)]
    [InlineData(-180f, 180f)]
    [InlineData(-0.0001f, 0f)]
    public void Angles_are_written_in_zero_to_360_degrees(float turnAboutY, float expectedDegrees)
    {
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnAboutY * MathF.PI / 180f);
        var stored = SerializableVector3Int.FromRotation(turned);

        foreach (int angle in new[] { stored.x, stored.y, stored.z }) Assert.InRange(angle, 0, 359_999);
        // A little may be lost to float error and truncation, so up to 10 thousandths below is
        // accepted. For -0.0001 degrees this leaves only 0, and not 359999.
        Assert.InRange(stored.y, expectedDegrees * 1000 - 10, expectedDegrees * 1000);
        // A quaternion and its negative are the same turn, hence the absolute value.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(turned, stored.ToRotation())), 4);
    }

    [Fact]
    public void Negative_stored_angles_are_read_too()
    {
        var read = new SerializableVector3Int(0, -90_000, 0).ToRotation();
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(EulerAngles.ToQuaternion(0, 270, 0), read)), 4);
    }

    /// <summary>
    /// The time is stored / 1000 + 0.5, so -300 gives 0.2 seconds. The destination takes x and z
    /// from the first two parameters and its height from the argument.
    /// </summary>
    [Theory]
    [InlineData(2000, 2.5f)]
    [InlineData(0, 0.5f)]
    [InlineData(-300, 0.2f)]
    public void A_train_runs_its_stored_time_plus_half_a_second(int stored, float seconds)
    {
        var train = new StageObjectData { type = OBJ_TYPE.Train0, parameters = [1500, -2000, stored, 3, 7] }.Train();
        Assert.Equal(seconds, train.duration, 4);
        var destination = train.Destination(0.05f);
        Assert.Equal(1.5f, destination.X, 5);
        Assert.Equal(0.05f, destination.Y);
        Assert.Equal(-2f, destination.Z, 5);
        Assert.Equal(3, train.numberOfTails);
        Assert.Equal(7, train.gateID);
    }

    [Theory]
    [InlineData(OBJ_TYPE.CrossingGate, 0, false)]
    [InlineData(OBJ_TYPE.CrossingGate, 1, true)]
    [InlineData(OBJ_TYPE.Train0, 4, false)]
    [InlineData(OBJ_TYPE.Train0, 5, true)]
    [InlineData(OBJ_TYPE.Bench, 0, true)]
    public void Gates_need_a_link_key_and_trains_five_parameters(OBJ_TYPE type, int count, bool wellFormed)
    {
        var item = new StageObjectData { type = type, parameters = new int[count] };
        Assert.Equal(wellFormed, item.HasRequiredParameters());
        // The accessors throw on a short array, each with its own exception, so callers check
        // HasRequiredParameters first.
        if (type == OBJ_TYPE.CrossingGate && !wellFormed) Assert.Throws<InvalidOperationException>(() => item.GateKey());
        if (type == OBJ_TYPE.Train0 && !wellFormed) Assert.Throws<ArgumentException>(() => item.Train());
    }

    [Fact]
    public void Every_kind_keeps_its_stored_number()
    {
        var kinds = Enum.GetValues<OBJ_TYPE>();
        // Enum.GetValues sorts by value, so a gap or a doubled number anywhere in 0 to 95 breaks
        // this comparison.
        Assert.Equal(Enumerable.Range(0, 96), kinds.Select(k => (int)k));
        Assert.Equal(22, (int)OBJ_TYPE.CrossingGate);
        Assert.Equal(25, (int)OBJ_TYPE.Train0);
        Assert.Equal(71, (int)OBJ_TYPE.START_POS);
        Assert.Equal(95, (int)OBJ_TYPE.TapeDomino2);
    }
}
