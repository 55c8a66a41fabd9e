using System.Buffers;
using System.Text.Json;

namespace Domino.Game;

/// <summary>Appends events to a file as JSON lines (time, name, parameters), moving the file aside once it would pass its size limit.</summary>
/// <remarks>Used by the writer thread alone. One earlier file is kept beside it, <c>.1</c> before the extension.</remarks>
internal sealed class AnalyticsLineWriter : IDisposable
{
    private static readonly JsonEncodedText Time = JsonEncodedText.Encode("time");
    private static readonly JsonEncodedText Name = JsonEncodedText.Encode("name");
    private static readonly JsonEncodedText Parameters = JsonEncodedText.Encode("parameters");

    private readonly string _path;
    private readonly string _rotatedPath;
    private readonly long _maxBytes;
    private readonly ArrayBufferWriter<byte> _line = new(512);
    private readonly Utf8JsonWriter _json;
    private FileStream? _file;

    public AnalyticsLineWriter(string path, long maxBytes)
    {
        _path = path;
        _rotatedPath = Path.ChangeExtension(path, ".1" + Path.GetExtension(path));
        _maxBytes = maxBytes;
        _json = new Utf8JsonWriter(_line);
    }

    /// <exception cref="IOException">the file cannot be opened, moved aside or written</exception>
    /// <exception cref="UnauthorizedAccessException">the file or its folder may not be written</exception>
    public void write(AnalyticsRecord record)
    {
        format(record);
        _file ??= open();
        if (_file.Length > 0 && _file.Length + _line.WrittenCount > _maxBytes)
        {
            _file.Dispose();
            _file = null;
            File.Move(_path, _rotatedPath, overwrite: true);
            _file = open();
        }
        _file.Write(_line.WrittenSpan);
    }

    public void Dispose()
    {
        _file?.Dispose();
        _json.Dispose();
    }

    private FileStream open() => new(_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 1);

    private void format(AnalyticsRecord record)
    {
        _line.ResetWrittenCount();
        _json.Reset(_line);
        _json.WriteStartObject();
        _json.WriteString(Time, new DateTime(record.ticks, DateTimeKind.Utc));
        _json.WriteString(Name, record.name);
        _json.WriteStartObject(Parameters);
        for (int i = 0; i < record.count; i++) writeValue(record.keys[i], record.values[i]);
        _json.WriteEndObject();
        _json.WriteEndObject();
        _json.Flush();
        _line.Write("\n"u8);
    }

    private void writeValue(string key, object? value)
    {
        switch (value)
        {
            case null: _json.WriteNull(key); break;
            case string s: _json.WriteString(key, s); break;
            case bool b: _json.WriteBoolean(key, b); break;
            case int i: _json.WriteNumber(key, i); break;
            case long l: _json.WriteNumber(key, l); break;
            case float f when float.IsFinite(f): _json.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): _json.WriteNumber(key, d); break;
            default: _json.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
