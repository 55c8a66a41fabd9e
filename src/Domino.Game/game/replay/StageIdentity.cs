using System.Security.Cryptography;
using System.Text;

namespace Domino.Game;

/// <summary>Which stage a run was played on: its place among the stages, its file name, and a hash of its text, so a changed stage is told apart.</summary>
public sealed record StageIdentity(int index, string name, string hash)
{
    public static StageIdentity Of(int index, TextResource stage) => new(index, stage.name, HashOf(stage.text));

    /// <summary>SHA-256 of the text's UTF-8 bytes, in lower-case hex.</summary>
    public static string HashOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public bool matches(TextResource stage) => stage.name == name && HashOf(stage.text) == hash;
}
