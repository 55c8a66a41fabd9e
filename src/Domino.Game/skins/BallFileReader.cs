using System.Text.Json;
using Domino.Engine.Storage;

namespace Domino.Game;

/// <summary>Reads the skins file entry by entry, so a damaged file still gives the skins written before the damage.</summary>
public static class BallFileReader
{
    private const string ArrayKey = nameof(BallDataArray.ballArray);

    /// <summary>The entries read in file order, and what was wrong with the text (null when nothing was).</summary>
    public static (List<BallData> entries, string? fault) Read(byte[] bytes)
    {
        var entries = new List<BallData>();
        try
        {
            // A text editor may have put a byte order mark before the record.
            var text = bytes.AsSpan();
            if (text.StartsWith("\uFEFF"u8)) text = text[3..];
            var reader = new Utf8JsonReader(text);
            if (!reader.Read()) return (entries, "the file is empty");
            if (reader.TokenType != JsonTokenType.StartObject) return (entries, $"the file holds a {reader.TokenType}, not an object");
            bool found = false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isArray = reader.ValueTextEquals(ArrayKey);
                reader.Read();
                if (!isArray)
                {
                    reader.Skip();
                    continue;
                }
                if (reader.TokenType != JsonTokenType.StartArray) return (entries, $"'{ArrayKey}' holds a {reader.TokenType}, not an array");
                // A later copy of the key wins, as it would for a whole record.
                entries.Clear();
                found = true;
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    entries.Add(JsonSerializer.Deserialize<BallData>(ref reader, JsonRecords.Options) ?? throw new JsonException($"entry {entries.Count} is null"));
            }
            // Reading on past the object's end fails on anything but white space.
            while (reader.Read()) { }
            return (entries, found ? null : $"the file has no '{ArrayKey}'");
        }
        catch (JsonException e)
        {
            return (entries, e.Message);
        }
    }
}
