using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Writes a skin's picture as a reference that names the run's picture object, and reads none back.</summary>
/// <remarks>The pictures come from the catalogue on every start; the file keeps only the reference's form.</remarks>
public sealed class PictureReferenceConverter : JsonConverter<Sprite?>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        reader.Skip();
        return null;
    }

    public override void Write(Utf8JsonWriter writer, Sprite? value, JsonSerializerOptions options)
    {
        if (value == null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteNumber("instanceID", RuntimeHelpers.GetHashCode(value));
        writer.WriteEndObject();
    }
}
