namespace Ostrivel.Engine;

/// <summary>Where the game keeps what it writes: savegames, preferences and logs.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "OSTRIVEL_DATA_DIR";

    /// <summary>
    /// The data folder: the command-line choice, else <c>OSTRIVEL_DATA_DIR</c>, else <c>$XDG_DATA_HOME/ostrivel</c>,
    /// else <c>~/.local/share/ostrivel</c>. It is created when missing.
    /// </summary>
    public static string Resolve(string? commandLine, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var path = commandLine;
        if (string.IsNullOrEmpty(path)) path = environment(EnvironmentVariable);
        if (string.IsNullOrEmpty(path))
        {
            var xdg = environment("XDG_DATA_HOME");
            // The XDG rules ignore a relative XDG_DATA_HOME, so a relative value falls back to ~/.local/share.
            path = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? Path.Combine(xdg, "ostrivel")
                : Path.Combine(environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "ostrivel");
        }
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(path);
        return path;
    }
}
