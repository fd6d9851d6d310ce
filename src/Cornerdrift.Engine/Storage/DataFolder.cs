namespace Cornerdrift.Engine.Storage;

/// <summary>
/// Where the game keeps its store and log: <c>$XDG_DATA_HOME/cornerdrift</c>, else <c>~/.local/share/cornerdrift</c>,
/// unless the command line names a folder.
/// </summary>
public static class DataFolder
{
    public const string FolderName = "cornerdrift";

    /// <summary>The default folder for this user, from the environment; nothing is created.</summary>
    public static string DefaultPath() =>
        Locate(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The folder for a given data home and home directory. A relative or empty data home is ignored,
    /// as the base-directory convention asks.
    /// </summary>
    public static string Locate(string? xdgDataHome, string home)
    {
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, FolderName);
        }
        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>The folder to use (the given one, else the default), created if missing; returned as a full path.</summary>
    public static string Prepare(string? overridePath = null)
    {
        string folder = Path.GetFullPath(string.IsNullOrWhiteSpace(overridePath) ? DefaultPath() : overridePath);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
