/*
 * Checks StageText.TryRead, which parses a stage's JSON text into an existing StageSaver and gives
 * a fault message when it refuses. The accepted cases start from the shared fixture text and
 * compare the record, or its text from JsonRecords.Serialize, with what went in. The refused cases
 * come from a table of bad texts, each paired with a part of the expected message. Two contracts
 * run through the tests: a refused read leaves the record untouched, and a successful one changes
 * the keys that the text holds while replacing the object array rather than editing it.
 */
using Domino.Engine.Rendering;
using Domino.Engine.Storage;

namespace Domino.Game.Tests.Flow;

public class StageTextTests
{
    [Fact]
    public void A_stage_text_reads_and_writes_back_byte_for_byte()
    {
        string text = StageFolderFixture.FixtureText;
        var stage = new StageSaver();

        Assert.True(StageText.TryRead("fixture", text, stage, out var fault), fault);

        // Comparing the whole text also catches a change in key order, spacing or number format,
        // which the field checks below would miss.
        Assert.Equal(text, JsonRecords.Serialize(stage));
        Assert.Equal("Winter", stage.environment);
        Assert.Equal(new Color(0.827451f, 0.25f, 1f, 1f), stage.backgroundColor);
        Assert.Equal(2, stage.dragCount);
        Assert.Equal(OBJ_TYPE.START_POS, stage.data[0].type);
        Assert.Equal(7, stage.data[2].GateKey());
        // The 4 is a number of decimal places, not a tolerance.
        Assert.Equal(2.5f, stage.data[3].Train().duration, 4);
    }

    /// <summary>
    /// Pairs a bad text with a part of its fault, going from broken JSON through unknown kinds and
    /// short parameter lists to values just past a limit. The wagon total row splices two texts:
    /// [..^2] cuts the closing "]}" off the boxes and [9..] cuts the opening {"data":[ off the
    /// train. MaxObjects - 20 boxes, one train and its 20 wagons then make MaxObjects + 1, although
    /// the list itself is short enough.
    /// </summary>
    public static TheoryData<string, string> RefusedTexts => new()
    {
        { "not json at all", "not a stage text" },
        { "[]", "not a stage text" },
        { "{\"dragCount\":\"two\"}", "not a stage text" },
        { "{\"data\":[{\"type\":96,\"parameters\":[]}]}", "kind 96" },
        { "{\"data\":[{\"type\":-1,\"parameters\":[]}]}", "kind -1" },
        { "{\"data\":[{\"type\":22,\"parameters\":[]}]}", "CrossingGate" },
        { "{\"data\":[{\"type\":25,\"parameters\":[1,2,3,4]}]}", "Train0" },
        { "{\"data\":null}", "object list" },
        { "{\"dragCount\":2147483647}", "dragCount is 2147483647, outside 0 to 20" },
        { "{\"dragCount\":-1}", "dragCount is -1" },
        { Objects(StageLimits.MaxObjects + 1), $"data (objects) is {StageLimits.MaxObjects + 1}, outside 0 to {StageLimits.MaxObjects}" },
        { Train(0, 0, 2000, 30000), "data[0].parameters[3] (wagons) is 30000, outside 0 to 20" },
        { Objects(StageLimits.MaxObjects - 20)[..^2] + "," + Train(0, 0, 0, 20)[9..], $"data (objects with their wagons) is {StageLimits.MaxObjects + 1}" },
        { Train(0, 0, -1, 3), "data[0].parameters[2] (run time) is -1, outside 0 to 599500" },
        { Train(0, 0, 599501, 3), "data[0].parameters[2] (run time) is 599501, outside 0 to 599500" },
        { Train(0, 3401, 0, 0), "data[0].parameters[1] (destination z) is 3401" },
        { Train(-2601, 0, 0, 0), "data[0].parameters[0] (destination x) is -2601" },
        { "{\"data\":[{\"position\":{\"x\":2147483647,\"y\":0,\"z\":0},\"type\":40}]}", "data[0].position.x is 2147483647" },
        { "{\"data\":[{\"position\":{\"x\":0,\"y\":-1001,\"z\":0},\"type\":40}]}", "data[0].position.y is -1001" },
        { "{\"data\":[{\"position\":{\"x\":0,\"y\":0,\"z\":3401},\"type\":40}]}", "data[0].position.z is 3401" },
        { "{\"backgroundColor\":{\"r\":1.5,\"g\":0,\"b\":0,\"a\":1}}", "backgroundColor.r is 1.5" },
    };

    /// <summary>A stage of that many boxes.</summary>
    private static string Objects(int count) =>
        "{\"data\":[" + string.Join(",", Enumerable.Repeat("{\"type\":40}", count)) + "]}";

    /// <summary>
    /// Writes five parameters, since a list of four is refused for this kind; a row built here can
    /// therefore only fail on a value.
    /// </summary>
    private static string Train(int x, int z, int runTime, int wagons) =>
        $"{{\"data\":[{{\"type\":25,\"parameters\":[{x},{z},{runTime},{wagons},1]}}]}}";

    [Fact]
    public void A_text_with_a_lone_surrogate_is_refused()
    {
        // Found by the stage text properties. Kept out of the table: a test case's strings are serialised, which mends the surrogate.
        Assert.False(StageText.TryRead("Stage 12", "{\"environment\":\"\ud800\"}", new StageSaver(), out var fault));
        // The C# escape puts the bare surrogate itself into the text, so the parser meets an
        // invalid character and not a JSON escape.
        Assert.Contains("not a stage text", fault);
    }

    [Fact]
    public void Numbers_at_the_ends_of_their_ranges_are_read()
    {
        // Leaves room for one train and its wagons, so boxes + 1 + MaxWagons comes to exactly
        // MaxObjects, the largest total accepted.
        string objects = string.Join(",", Enumerable.Repeat("{\"position\":{\"x\":-2600,\"y\":2000,\"z\":3400},\"type\":40}", StageLimits.MaxObjects - 1 - StageLimits.MaxWagons));
        string text = "{\"backgroundColor\":{\"r\":0,\"g\":1,\"b\":0,\"a\":1},\"data\":[" + objects +
            ",{\"position\":{\"x\":2600,\"y\":-1000,\"z\":-3400},\"type\":25,\"parameters\":[2600,-3400,599500,20,-1]}],\"dragCount\":20}";
        var stage = new StageSaver();

        Assert.True(StageText.TryRead("edges", text, stage, out var fault), fault);
        Assert.Equal(StageLimits.MaxObjects, stage.data.Length + StageLimits.MaxWagons);
        // Zero is the lower end of dragCount. The text has no data key, which is accepted, whereas
        // an explicit null is refused.
        Assert.True(StageText.TryRead("no drawings", "{\"dragCount\":0}", stage, out fault), fault);
    }

    [Theory]
    [MemberData(nameof(RefusedTexts))]
    public void A_refused_text_names_the_stage_and_the_fault_and_leaves_the_record_as_it_was(string text, string faultPart)
    {
        var stage = new StageSaver();
        // Fills the record first, so that a refused read has something it could damage.
        Assert.True(StageText.TryRead("fixture", StageFolderFixture.FixtureText, stage, out _));
        var dataBefore = stage.data;

        Assert.False(StageText.TryRead("Stage 12", text, stage, out var fault));

        Assert.Contains("Stage 12", fault);
        Assert.Contains(faultPart, fault);
        // Same array instance, not just equal content: a refusal must come before anything is
        // assigned.
        Assert.Same(dataBefore, stage.data);
        Assert.Equal(StageFolderFixture.FixtureText, JsonRecords.Serialize(stage));
    }

    [Fact]
    public void Reading_overwrites_only_present_keys_and_brings_a_new_object_list()
    {
        var stage = new StageSaver();
        Assert.True(StageText.TryRead("fixture", StageFolderFixture.FixtureText, stage, out _));
        var sharer = new StageSaver();
        // The clone holds the same array as the stage, so a read that edited the array in place
        // would change the clone too.
        sharer.Clone(stage);
        var shared = stage.data;

        Assert.True(StageText.TryRead("next", "{\"dragCount\":5,\"lives\":3,\"data\":[{\"type\":40}]}", stage, out var fault), fault);

        Assert.Equal(5, stage.dragCount);
        Assert.Equal("Winter", stage.environment);
        Assert.Equal("stage_fixture.json", stage.fileName);
        var box = Assert.Single(stage.data);
        Assert.Equal(OBJ_TYPE.Box, box.type);
        // The text leaves parameters out, and the reader must give an empty array here, not null.
        Assert.Empty(box.parameters);
        Assert.Same(shared, sharer.data);
        // The clone still sees the fixture's five objects and its dragCount of 2, while the stage
        // now has one object and 5.
        Assert.Equal(5, sharer.data.Length);
        Assert.Equal(2, sharer.dragCount);
        Assert.Equal("", sharer.fileName);
    }
}
