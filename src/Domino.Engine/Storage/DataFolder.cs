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
    public static string Locate(string? explicitFolder = null) =>
        Locate(explicitFolder, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The data folder's full path, created when it does not exist yet.</summary>
    public static string Create(string? explicitFolder = null) => Directory.CreateDirectory(Locate(explicitFolder)).FullName;

    internal static string Locate(string? explicitFolder, string? xdgDataHome, string home)
    {
        if (explicitFolder != null)
        {
            if (explicitFolder.Trim().Length == 0) throw new ArgumentException("The data folder must not be empty", nameof(explicitFolder));
            return Path.GetFullPath(explicitFolder);
        }
        // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        if (string.IsNullOrEmpty(home)) throw new InvalidOperationException("No home folder to keep data in: pass a data folder");
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
