using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Domino.Engine.Storage;

/// <summary>Stored records as JSON: public fields in declaration order, compact, enums as integers.</summary>
/// <remarks>
/// Reading fills an existing record: only the keys present in the text are overwritten, keys the record
/// does not have are ignored, and every present member gets a fresh value (an array is replaced by a new
/// array, never refilled in place, so a record may share its arrays with others). A read that fails
/// leaves the record untouched: every value is converted before the first one is assigned.
/// Non-ASCII text is written as it is (not escaped); the files are data, never embedded in HTML.
/// Members that must not be stored (computed properties) carry <c>[JsonIgnore]</c>.
/// Keep a record's data in the fields of one class: the serializer writes properties before fields, and a
/// derived class's members before its base class's.
/// </remarks>
public static class JsonRecords
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string Serialize(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Overwrites the members of <paramref name="target"/> whose keys <paramref name="json"/> holds.</summary>
    /// <exception cref="JsonException">The text is not JSON, not an object, or a value does not fit its member; the target is unchanged.</exception>
    public static void PopulateFrom(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        var type = target.GetType();
        if (type.IsValueType) throw new ArgumentException("Only a record of reference type can be filled in place", nameof(target));
        var members = Options.GetTypeInfo(type).Properties;
        var staged = new List<(JsonPropertyInfo member, object? value)>();
        using (var document = JsonDocument.Parse(json))
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"Expected a JSON object for {type.Name}, found {document.RootElement.ValueKind}");
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                var member = Find(members, entry.Name);
                if (member?.Set == null) continue;
                staged.Add((member, entry.Value.Deserialize(member.PropertyType, Options)));
            }
        }
        foreach (var (member, value) in staged) member.Set!(target, value);
    }

    private static JsonPropertyInfo? Find(IList<JsonPropertyInfo> members, string name)
    {
        for (int i = 0; i < members.Count; i++)
            if (members[i].Name == name) return members[i];
        return null;
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.MakeReadOnly();
        return options;
    }
}
