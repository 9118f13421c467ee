namespace Ostrivel.Game.Level;

/// <summary>
/// Resources read from a content folder: a name maps to "name.txt" or "name.json" below the root.
/// Names come from level configuration files too, so only plain relative names are accepted.
/// </summary>
public sealed class ContentFolderResources(string root) : ILevelResources
{
    static readonly string[] s_extensions = [".txt", ".json"];

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The content folder copied next to the program's binaries.</summary>
    public static ContentFolderResources NextToProgram() => new(Path.Combine(System.AppContext.BaseDirectory, "content"));

    public string? LoadText(string name)
    {
        var path = FindFile(name);
        return path is null ? null : File.ReadAllText(path);
    }

    public string? FindFile(string name)
    {
        LevelNames.CheckResourceName(name);
        foreach (var extension in s_extensions)
        {
            var path = Path.Combine(Root, name + extension);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
