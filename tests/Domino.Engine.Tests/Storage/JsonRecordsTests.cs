/*
 * Checks the JSON form that JsonRecords gives to plain objects with public fields, and how it
 * reads JSON back into an existing object. Serialize writes the fields, and PopulateFrom overlays
 * the keys that are present onto a target. Reading is all or nothing: either the whole text fits,
 * or the target stays as it was.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Domino.Engine.Storage;

namespace Domino.Engine.Tests.Storage;

public class JsonRecordsTests
{
    private enum Kind { First, Second, Third }

    private struct Point
    {
        public int x;
        public int y;
    }

    /// <summary>
    /// The initial values differ from the type defaults, so a field that is wrongly reset while
    /// reading shows up.
    /// </summary>
    private sealed class Record
    {
        public string name = "default";
        public Kind kind = Kind.Second;
        public int[] values = [1, 2, 3];
        public List<int> list = [7];
        public Point point = new() { x = 1, y = 2 };
        public float scale = 0.5f;

        [JsonIgnore]
        public int computed => values.Length;
    }

    [Fact]
    public void Fields_are_written_compactly_in_declaration_order_with_enums_as_integers()
    {
        Assert.Equal("{\"name\":\"default\",\"kind\":1,\"values\":[1,2,3],\"list\":[7],\"point\":{\"x\":1,\"y\":2},\"scale\":0.5}",
            JsonRecords.Serialize(new Record()));
        Assert.Equal("{\"name\":\"é<&>'\",\"kind\":2,\"values\":[],\"list\":[7],\"point\":{\"x\":1,\"y\":2},\"scale\":0.5}",
            JsonRecords.Serialize(new Record { name = "é<&>'", kind = Kind.Third, values = [] }));
    }

    [Fact]
    public void Reading_overwrites_only_present_keys_ignores_unknown_ones_and_replaces_collections()
    {
        var target = new Record { name = "kept" };
        // The old collections are held here to show that reading installs new ones and does not
        // clear or fill those another object may share.
        var sharedValues = target.values;
        var sharedList = target.list;

        // The key computed matches a property marked JsonIgnore, so it is skipped just like the
        // unknown one.
        JsonRecords.PopulateFrom("{\"values\":[9],\"list\":[8,8],\"kind\":0,\"unknown\":{\"deep\":[1]},\"computed\":5}", target);

        Assert.Equal("kept", target.name);
        Assert.Equal(Kind.First, target.kind);
        Assert.Equal(new[] { 9 }, target.values);
        Assert.Equal(new[] { 8, 8 }, target.list);
        Assert.NotSame(sharedValues, target.values);
        Assert.Equal(new[] { 1, 2, 3 }, sharedValues);
        Assert.NotSame(sharedList, target.list);
        Assert.Equal(new[] { 7 }, sharedList);
        // The text has no point key, so the struct keeps its values.
        Assert.Equal(new Point { x = 1, y = 2 }, target.point);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{\"name\":\"changed\",\"kind\":\"Second\"}")]
    [InlineData("{\"name\":\"changed\",\"values\":[1,")]
    [InlineData("{\"name\":\"changed\",\"scale\":null}")]
    [InlineData("{\"name\":\"changed\",\"values\":[1.5]}")]
    public void A_failed_read_throws_a_json_exception_and_changes_nothing(string json)
    {
        var target = new Record();
        string before = JsonRecords.Serialize(target);

        // Several inputs carry a valid name before the faulty part. Writing fields straight into
        // the target while parsing would leave the name as "changed".
        Assert.ThrowsAny<JsonException>(() => JsonRecords.PopulateFrom(json, target));

        Assert.Equal(before, JsonRecords.Serialize(target));
    }
}
