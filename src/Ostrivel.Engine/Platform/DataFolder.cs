namespace Ostrivel.Engine;

/// <summary>Where the game keeps what it writes: savegames, preferences and logs.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "OSTRIVEL_DATA_DIR";

    /// <summary>
    /// The data folder: the command-line choice, else <c>OSTRIVEL_DATA_DIR</c>, else <c>$XDG_DATA_HOME/ostrivel</c>,
    /// else <c>~/.local/share/ostrivel</c>. It is created when missing.
    /// </summary>
    /// <exception cref="DataFolderException">The path is a file, or the folder cannot be created.</exception>
    public static string Resolve(string? commandLine, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var path = commandLine;
        if (string.IsNullOrEmpty(path))
        {
            path = environment(EnvironmentVariable);
        }

        if (string.IsNullOrEmpty(path))
        {
            var xdg = environment("XDG_DATA_HOME");
            // The XDG rules ignore a relative XDG_DATA_HOME, so a relative value falls back to ~/.local/share.
            path = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? Path.Combine(xdg, "ostrivel")
                : Path.Combine(environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "ostrivel");
        }
        try
        {
            path = Path.GetFullPath(path);
            if (File.Exists(path))
            {
                throw new DataFolderException(path, "is a file, not a folder");
            }

            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw e as DataFolderException ?? new DataFolderException(path, "cannot be created: " + e.Message, e);
        }

        return path;
    }
}

/// <summary>The data folder cannot be used; the message names the path and what is wrong.</summary>
public sealed class DataFolderException(string path, string what, Exception? inner = null)
    : IOException($"The data folder '{path}' {what}", inner)
{
    public string Path { get; } = path;
}
