using System.Text.Json;
using Domino.Engine.Core;
using Domino.Engine.Storage;

namespace Domino.Game;

/// <summary>The publisher's server the daily access report goes to: an https address given on the command line or in <see cref="FileName"/> in the data folder.</summary>
/// <remarks>The file is a JSON object such as <c>{"server": "https://reports.example.org"}</c>. With no address the report is off.</remarks>
public static class ReportServer
{
    public const string FileName = "report.json";
    public const string ServerKey = "server";
    public const string AccessPath = "/client/access";
    public const int MaxFileBytes = 4 * 1024;

    /// <summary>The server at <paramref name="address"/>, or null with the reason when it is no absolute https address.</summary>
    public static Uri? Parse(string address, out string reason)
    {
        reason = "";
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0) return uri;
        reason = "the report server must be an https address, such as https://reports.example.org";
        return null;
    }

    /// <summary>Where the report is posted on <paramref name="server"/>.</summary>
    public static Uri AccessAddress(Uri server) => new(server, AccessPath);

    /// <summary>The server the data folder's file names; null, with one warning when the file is there but cannot be used.</summary>
    public static Uri? ReadFile(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path) && !Directory.Exists(path)) return null;
        try
        {
            using var document = JsonDocument.Parse(BoundedFile.ReadAllBytes(path, MaxFileBytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(ServerKey, out var server) || server.ValueKind != JsonValueKind.String)
                throw new JsonException($"it holds no \"{ServerKey}\" text");
            if (Parse(server.GetString()!, out string reason) is { } uri) return uri;
            Log.Warning($"'{path}' names no usable report server, the access report is off: {reason}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"'{path}' cannot be read, the access report is off: {e.Message}");
            return null;
        }
    }
}
