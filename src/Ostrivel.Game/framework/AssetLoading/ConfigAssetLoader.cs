using System.Text.Json;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.AssetLoading;

/// <summary>
/// Loads configuration assets by name from <c>Configs/&lt;name&gt;.json</c> in the content, into the
/// asset's fixed class.
/// </summary>
public sealed class ConfigAssetLoader(IContentSource content)
{
    public static string FileOf(string assetName) => $"Configs/{assetName}.json";

    /// <summary>
    /// The asset, or null when there is no file of that name. A file that is there but holds no object,
    /// or whose fields are missing, unknown, mistyped or unusable, raises a
    /// <see cref="ConfigFileException"/> naming the file and what is wrong.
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
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false });
        }
        catch (JsonException e)
        {
            // Both values of a field written twice parse; the file is still one no author meant.
            var problem = e.Message.StartsWith("Duplicate property", StringComparison.Ordinal) ? "holds a field twice" : "is not valid JSON";
            throw new ConfigFileException(file, $"{problem} (line {e.LineNumber + 1}): {Reason(e)}", e);
        }
        catch (InvalidOperationException e)
        {
            // Field names are compared unescaped to find one written twice: a lone surrogate escape surfaces here.
            throw new ConfigFileException(file, $"holds a text that cannot be read ({e.Message})", e);
        }

        try
        {
            var asset = Read<TAsset>(document, file, assetName, check);
            ConfigContentNames.Check(asset, file, content);
            return asset;
        }
        catch (InvalidOperationException e)
        {
            // Names and texts are unescaped only when read: a lone surrogate escape surfaces here.
            throw new ConfigFileException(file, $"holds a text that cannot be read ({e.Message})", e);
        }
        finally
        {
            document.Dispose();
        }
    }

    private static TAsset Read<TAsset>(JsonDocument document, string file, string assetName, Action<TAsset, ConfigChecks>? check)
        where TAsset : class
    {
        {
            var root = document.RootElement;
            var fields = ConfigJson.Options.GetTypeInfo(typeof(TAsset)).Properties
                .Select(p => p.Name)
                .ToHashSet(StringComparer.Ordinal);
            // A file that exists is never "not found": a player who edited it needs to hear what is wrong.
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new ConfigFileException(file, $"must hold a JSON object with the fields of {assetName}, found {Describe(root.ValueKind)}.");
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
            catch (JsonException e) when (IsNullAt(root, e.Path))
            {
                // The serializer's own words for this speak of nullability annotations, not of the file.
                throw new ConfigFileException(file, $"{FieldOf(e.Path)} must not be null.", e);
            }
            catch (JsonException e)
            {
                throw new ConfigFileException(file, $"{FieldOf(e.Path)}: {Reason(e)}", e);
            }

            check?.Invoke(asset, new ConfigChecks(file));
            return asset;
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    // Follows a serializer path such as "$.Visuals[0].PieceMesh" or "$['odd name']" through the document.
    private static bool IsNullAt(JsonElement root, string? path)
    {
        if (path is null || !path.StartsWith('$'))
        {
            return false;
        }

        var element = root;
        for (var i = 1; i < path.Length;)
        {
            if (path[i] == '.')
            {
                var end = path.IndexOfAny(['.', '['], i + 1);
                end = end < 0 ? path.Length : end;
                if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(path[(i + 1)..end], out element))
                {
                    return false;
                }

                i = end;
            }
            else if (path[i] == '[' && path.IndexOf(']', i) is var close and > 0)
            {
                var inner = path[(i + 1)..close];
                if (inner.StartsWith('\''))
                {
                    if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(inner.Trim('\''), out element))
                    {
                        return false;
                    }
                }
                else if (element.ValueKind != JsonValueKind.Array || !int.TryParse(inner, out var index) || index < 0 || index >= element.GetArrayLength())
                {
                    return false;
                }
                else
                {
                    element = element[index];
                }

                i = close + 1;
            }
            else
            {
                return false;
            }
        }

        return element.ValueKind == JsonValueKind.Null;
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
