using System.Globalization;

namespace Domino.Engine.Storage;

/// <summary>Moves a damaged save out of the way, so the game can write a good one there and the damaged bytes stay for a look.</summary>
public static class DamagedFile
{
    /// <summary>Renames <paramref name="path"/> to <c>&lt;path&gt;.damaged-&lt;UTC time&gt;</c>, numbered when that name is taken.</summary>
    /// <returns>The path it was kept under.</returns>
    /// <exception cref="IOException">the rename failed</exception>
    /// <exception cref="UnauthorizedAccessException">the folder may not be changed</exception>
    public static string KeepAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }
}
