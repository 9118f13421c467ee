using System.Text.Json;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>
/// Loads configuration assets by name from <c>Configs/&lt;name&gt;.json</c> in the content, into the
/// asset's fixed class.
/// </summary>
public sealed class ConfigAssetLoader(IContentSource content)
{
    public static string FileOf(string assetName) => $"Configs/{assetName}.json";

    /// <summary>
    /// The asset, or null when there is no file of that name or the file holds an asset of another
    /// kind (not a JSON object, or an object none of whose fields the class has). A file of the right
    /// kind whose fields are missing, unknown, mistyped or unusable raises a
    /// <see cref="ConfigFileException"/> naming the file and the field.
    /// </summary>
    public TAsset? Load<TAsset>(string assetName, Action<TAsset, ConfigChecks>? check = null)
        where TAsset : class
    {
        var file = FileOf(assetName);
        var text = content.ReadText(file);
        if (text is null)
        {
            return null;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ConfigFileException(file, $"is not valid JSON (line {e.LineNumber + 1}): {Reason(e)}", e);
        }

        using (document)
        {
            var root = document.RootElement;
            var fields = ConfigJson.Options.GetTypeInfo(typeof(TAsset)).Properties
                .Select(p => p.Name)
                .ToHashSet(StringComparer.Ordinal);
            if (root.ValueKind != JsonValueKind.Object || !IsOfKind(root, fields))
            {
                return null;
            }

            foreach (var property in root.EnumerateObject())
            {
                if (!fields.Contains(property.Name))
                {
                    throw new ConfigFileException(file, $"{property.Name} is not a field of {assetName}.");
                }
            }

            foreach (var field in fields)
            {
                if (!root.TryGetProperty(field, out _))
                {
                    throw new ConfigFileException(file, $"{field} is missing.");
                }
            }

            TAsset asset;
            try
            {
                asset = root.Deserialize<TAsset>(ConfigJson.Options)
                    ?? throw new ConfigFileException(file, "holds null instead of an object.");
            }
            catch (JsonException e)
            {
                throw new ConfigFileException(file, $"{FieldOf(e.Path)}: {Reason(e)}", e);
            }

            check?.Invoke(asset, new ConfigChecks(file));
            return asset;
        }
    }

    private static bool IsOfKind(JsonElement root, HashSet<string> fields)
    {
        var any = false;
        foreach (var property in root.EnumerateObject())
        {
            any = true;
            if (fields.Contains(property.Name))
            {
                return true;
            }
        }

        // An empty object is a broken asset of this kind, reported by its missing fields.
        return !any;
    }

    private static string FieldOf(string? path) =>
        string.IsNullOrEmpty(path) || path == "$" ? "the file" : path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path;

    // The serializer appends where it failed to its message; the field is already named, so keep the reason.
    private static string Reason(JsonException e)
    {
        var message = e.Message;
        var at = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (at < 0)
        {
            at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        }

        return (at >= 0 ? message[..at] : message).Trim();
    }
}
