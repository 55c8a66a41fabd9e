namespace Domino.Engine.Storage;

/// <summary>Where the game keeps the player's files: preferences, skins and editor stages.</summary>
/// <remarks>
/// An explicit folder (the app's <c>--data-dir</c>) wins; otherwise <c>$XDG_DATA_HOME/domino</c> when that
/// variable holds an absolute path, else <c>~/.local/share/domino</c>. Tests always pass a temporary folder.
/// </remarks>
public static class DataFolder
{
    public const string AppFolderName = "domino";

    /// <summary>The data folder's full path, without touching the disk.</summary>
    /// <exception cref="DataFolderException">the explicit folder is an empty name, or there is no home folder to default to</exception>
    public static string Locate(string? explicitFolder = null) =>
        Locate(explicitFolder, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The data folder's full path, created when it does not exist yet and checked to take new files.</summary>
    /// <exception cref="DataFolderException">the folder cannot be located, made or written to</exception>
    public static string Create(string? explicitFolder = null)
    {
        string folder = Locate(explicitFolder);
        try
        {
            Directory.CreateDirectory(folder);
            // Made and deleted at once: a folder that takes no new file cannot keep a save either.
            using (new FileStream(Path.Combine(folder, $".write-check.{Guid.NewGuid():N}.tmp"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"The data folder '{folder}' cannot be used: {e.Message}", e);
        }
        return folder;
    }

    internal static string Locate(string? explicitFolder, string? xdgDataHome, string home)
    {
        if (explicitFolder != null)
        {
            if (explicitFolder.Trim().Length == 0) throw new DataFolderException("The data folder's name is empty");
            return Path.GetFullPath(explicitFolder);
        }
        // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        if (string.IsNullOrEmpty(home)) throw new DataFolderException("There is no home folder to keep the game's data in: set HOME or pass a data folder");
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
