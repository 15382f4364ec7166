namespace Desktop.Hosting;

/// <summary>Where the player's record and the logs live.</summary>
public static class DataFolder
{
    public const string GameFolderName = "CoverShooter";

    /// <summary>
    /// The folder given on the command line, else $XDG_DATA_HOME/CoverShooter, else ~/.local/share/CoverShooter
    /// (XDG says a relative XDG_DATA_HOME is to be ignored).
    /// </summary>
    public static string Resolve(string? explicitFolder, Func<string, string?> environment, string homeFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, GameFolderName);
        return Path.Combine(homeFolder, ".local", "share", GameFolderName);
    }

    public static string Resolve(string? explicitFolder) =>
        Resolve(explicitFolder, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
