namespace Cornerdrift.Desktop.Hosting;

/// <summary>
/// Where the player's store, log and screenshots live: the command line's folder, else
/// $XDG_DATA_HOME/cornerdrift, else ~/.local/share/cornerdrift.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "cornerdrift";

    /// <summary>The absolute data folder for an optional override and the given environment.</summary>
    public static string Resolve(string? overrideDirectory, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
        {
            return Path.GetFullPath(overrideDirectory);
        }
        // Relative XDG paths are to be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolderName);
        }
        string? home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    public static string Resolve(string? overrideDirectory) => Resolve(overrideDirectory, Environment.GetEnvironmentVariable);
}
