namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>Content read from a folder on disk; by default the <c>content</c> folder next to the binaries.</summary>
public sealed class ContentFolder : IContentSource
{
    private readonly string _root;

    public ContentFolder(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        _root = Path.GetFullPath(root);
    }

    public static ContentFolder NextToBinaries() => new(Path.Combine(System.AppContext.BaseDirectory, "content"));

    public string Root => _root;

    public string? ReadText(string name)
    {
        var path = Resolve(name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    // A content name is a relative path of plain segments; anything that could step outside the
    // content folder is refused rather than resolved.
    private string Resolve(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.Contains('\\') || name.Contains(':')
            || name.Split('/').Any(segment => segment is "" or "." or ".."))
        {
            throw new ArgumentException($"Content name '{name}' is not a relative path of plain names.", nameof(name));
        }

        var path = Path.GetFullPath(Path.Combine(_root, name));
        if (!path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Content name '{name}' leaves the content folder.", nameof(name));
        }

        return path;
    }
}
