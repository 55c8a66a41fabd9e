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

        Assert.Equal(text, JsonRecords.Serialize(stage));
        Assert.Equal("Winter", stage.environment);
        Assert.Equal(new Color(0.827451f, 0.25f, 1f, 1f), stage.backgroundColor);
        Assert.Equal(2, stage.dragCount);
        Assert.Equal(OBJ_TYPE.START_POS, stage.data[0].type);
        Assert.Equal(7, stage.data[2].GateKey());
        Assert.Equal(2.5f, stage.data[3].Train().duration, 4);
    }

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
    };

    [Theory]
    [MemberData(nameof(RefusedTexts))]
    public void A_refused_text_names_the_stage_and_the_fault_and_leaves_the_record_as_it_was(string text, string faultPart)
    {
        var stage = new StageSaver();
        Assert.True(StageText.TryRead("fixture", StageFolderFixture.FixtureText, stage, out _));
        var dataBefore = stage.data;

        Assert.False(StageText.TryRead("Stage 12", text, stage, out var fault));

        Assert.Contains("Stage 12", fault);
        Assert.Contains(faultPart, fault);
        Assert.Same(dataBefore, stage.data);
        Assert.Equal(StageFolderFixture.FixtureText, JsonRecords.Serialize(stage));
    }

    [Fact]
    public void Reading_overwrites_only_present_keys_and_brings_a_new_object_list()
    {
        var stage = new StageSaver();
        Assert.True(StageText.TryRead("fixture", StageFolderFixture.FixtureText, stage, out _));
        var sharer = new StageSaver();
        sharer.Clone(stage);
        var shared = stage.data;

        Assert.True(StageText.TryRead("next", "{\"dragCount\":5,\"lives\":3,\"data\":[{\"type\":40}]}", stage, out var fault), fault);

        Assert.Equal(5, stage.dragCount);
        Assert.Equal("Winter", stage.environment);
        Assert.Equal("stage_fixture.json", stage.fileName);
        var box = Assert.Single(stage.data);
        Assert.Equal(OBJ_TYPE.Box, box.type);
        Assert.Empty(box.parameters);
        Assert.Same(shared, sharer.data);
        Assert.Equal(5, sharer.data.Length);
        Assert.Equal(2, sharer.dragCount);
        Assert.Equal("", sharer.fileName);
    }
}
