/*
 * Turns a dictionary of preference values into UTF-8 JSON bytes and back, touching no file itself.
 * Write tags each value by its runtime type, and Read hands each entry to ReadValue, which uses
 * the tag to restore that same type. Bytes that do not fit the form raise JsonException, the one
 * exception PreferencesReading answers by moving the file aside as damaged.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Domino.Engine.Storage;

/// <summary>The preferences file's form: one JSON object, each key holding {"int": n}, {"float": x} or {"string": s}.</summary>
/// <remarks>The type tag keeps 1 and 1.0 apart across a restart. Floats that JSON cannot hold (NaN, infinities) are written as strings.</remarks>
internal static class PreferencesFile
{
    /// <summary>
    /// The tags are part of the stored format: after a rename, files already on disk would read as
    /// damaged.
    /// </summary>
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, since disposing flushes its last
        // bytes into it.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int i:
                        writer.WriteNumber(IntTag, i);
                        break;
                    // WriteNumber throws on NaN and infinities, so this guarded case has to come
                    // before the plain float one.
                    case float f when float.IsFinite(f):
                        writer.WriteNumber(FloatTag, f);
                        break;
                    case float f:
                        writer.WriteString(FloatTag, f.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        // A value that is neither int, float nor string fails this cast.
                        writer.WriteString(StringTag, (string)value);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The values in the file's bytes; throws <see cref="JsonException"/> when they are not a preferences file.</summary>
    public static Dictionary<string, object> Read(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a JSON object");
        var values = new Dictionary<string, object>();
        // A key that appears twice keeps its last value.
        foreach (var entry in document.RootElement.EnumerateObject())
            values[entry.Name] = ReadValue(entry.Name, entry.Value);
        return values;
    }

    private static object ReadValue(string key, JsonElement holder)
    {
        // Exactly one member is accepted: both {} and {"int":1,"float":2} count as damaged.
        if (holder.ValueKind != JsonValueKind.Object) throw Damaged(key);
        using var members = holder.EnumerateObject();
        if (!members.MoveNext()) throw Damaged(key);
        var tagged = members.Current;
        if (members.MoveNext()) throw Damaged(key);
        var value = tagged.Value;
        // The tag decides the type, not the number's look: {"float":1} gives 1f, while {"int":1.5}
        // and {"int":3000000000} fail TryGetInt32 and end as damaged.
        return tagged.Name switch
        {
            IntTag when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) => i,
            FloatTag when value.ValueKind == JsonValueKind.Number => value.GetSingle(),
            FloatTag when value.ValueKind == JsonValueKind.String
                && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) => f,
            StringTag when value.ValueKind == JsonValueKind.String => value.GetString()!,
            _ => throw Damaged(key),
        };
    }

    private static JsonException Damaged(string key) => new($"the value of '{key}' is not one tagged int, float or string");
}
