using System.Text.Json.Nodes;

namespace Ostrivel.Engine;

/// <summary>
/// The content folder the game loads by name: configuration files and level texts, sounds (.wav) and images
/// (.png). Names are relative paths with '/' and may leave out the extension; names that climb out of the folder
/// are refused.
/// </summary>
public sealed class ContentRoot
{
    private static readonly string[] TextExtensions = ["", ".json", ".txt"];

    public ContentRoot(string directory) => Directory = Path.GetFullPath(directory);

    public string Directory { get; }

    /// <summary>The content folder next to the running program.</summary>
    public static ContentRoot BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public bool TryReadText(string name, out string text)
    {
        text = "";
        if (!TryResolve(name, TextExtensions, out var path))
        {
            return false;
        }

        text = File.ReadAllText(path);
        return true;
    }

    /// <summary>The text of a content file; a missing one is an error naming it.</summary>
    public string ReadText(string name) =>
        TryReadText(name, out var text) ? text : throw new FileNotFoundException($"Content '{name}' not found in {Directory}");

    /// <summary>A content file parsed as JSON; a broken one is an error naming the file and the fault.</summary>
    public JsonNode ReadJson(string name)
    {
        var text = ReadText(name);
        try
        {
            return JsonNode.Parse(text) ?? throw new InvalidDataException($"Content '{name}': the file holds JSON null");
        }
        catch (System.Text.Json.JsonException exception)
        {
            throw new InvalidDataException($"Content '{name}': not valid JSON ({exception.Message})", exception);
        }
    }

    /// <summary>The full path of a content file with one of the given extensions, when it exists.</summary>
    public bool TryResolve(string name, ReadOnlySpan<string> extensions, out string path)
    {
        path = "";
        if (!IsSafeName(name))
        {
            throw new ArgumentException($"Content name '{name}' is not a relative path inside the content folder", nameof(name));
        }

        var basePath = Path.Combine(Directory, name.Replace('/', Path.DirectorySeparatorChar));
        foreach (var extension in extensions)
        {
            var candidate = basePath + extension;
            if (File.Exists(candidate)) { path = candidate; return true; }
        }
        return false;
    }

    private static bool IsSafeName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.Contains('\\') || name.Contains('\0'))
        {
            return false;
        }

        foreach (var part in name.Split('/'))
        {
            if (part is "" or "." or "..")
            {
                return false;
            }
        }

        return true;
    }
}
