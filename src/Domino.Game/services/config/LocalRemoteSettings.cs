using System.Text.Json;
using Domino.Engine.Core;
using Domino.Engine.Storage;

namespace Domino.Game;

/// <summary>The desktop's remote settings: a JSON object of names to texts and whole numbers in <see cref="FileName"/> in the data folder.</summary>
/// <remarks>
/// Each fetch reads the file again. No file means the defaults; a damaged or unreadable one means the defaults and
/// one warning, and the game plays on. An update that found no file answers 404, one that could not read it 500.
/// </remarks>
public sealed class LocalRemoteSettings : IRemoteSettings
{
    public const string FileName = "remote-config.json";
    public const int MaxFileBytes = 64 * 1024;

    private readonly Dictionary<string, string> _texts = new();
    private readonly Dictionary<string, int> _numbers = new();

    public LocalRemoteSettings(string dataFolder) => path = Path.Combine(dataFolder, FileName);

    public string path { get; }

    public event Action<RemoteSettingsUpdate>? updated;

    public void fetch(Action<ConfigOrigin> completed)
    {
        _texts.Clear();
        _numbers.Clear();
        int code = read();
        completed(code == 200 ? ConfigOrigin.Remote : ConfigOrigin.Default);
        updated?.Invoke(new RemoteSettingsUpdate(code == 200, code == 200, code));
    }

    public string getString(string key, string fallback) => _texts.GetValueOrDefault(key, fallback);

    public int getInt(string key, int fallback) => _numbers.GetValueOrDefault(key, fallback);

    private int read()
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return 404;
        try
        {
            using var document = JsonDocument.Parse(BoundedFile.ReadAllBytes(path, MaxFileBytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("it holds no JSON object");
            foreach (var setting in document.RootElement.EnumerateObject()) keep(setting);
            return 200;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            _texts.Clear();
            _numbers.Clear();
            Log.Warning($"The remote settings in '{path}' cannot be read, the defaults are used: {e.Message}");
            return 500;
        }
    }

    private void keep(JsonProperty setting)
    {
        var value = setting.Value;
        if (value.ValueKind == JsonValueKind.String) _texts[setting.Name] = value.GetString()!;
        else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)) _numbers[setting.Name] = number;
    }
}
