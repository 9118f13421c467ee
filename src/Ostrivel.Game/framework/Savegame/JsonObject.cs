using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>
/// A handle on one node of a JSON tree, used by migrations to rename, move, add and drop members.
/// Handles share nodes: a change through any handle changes the tree.
/// </summary>
public sealed partial class JsonObject : IEnumerable<JsonObject>
{
    private static readonly JsonSerializerOptions Serializer = new();

    private readonly JsonNode? _token;

    /// <summary>Parses <paramref name="savegameJson"/>, which must be a JSON object.</summary>
    public JsonObject(string savegameJson)
    {
        // A member named twice would silently take its last value and be written back that way,
        // losing the other; such a file is not one the game wrote.
        var node = JsonNode.Parse(savegameJson, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
        _token = node as System.Text.Json.Nodes.JsonObject
            ?? throw new JsonException($"Expected a JSON object, found {Describe(node)}");
    }

    /// <summary>A new empty JSON object.</summary>
    public JsonObject()
        : this(new System.Text.Json.Nodes.JsonObject())
    {
    }

    /// <summary>A handle on an existing node; null stands for a JSON null.</summary>
    public JsonObject(JsonNode? token) => _token = token;

    public JsonNode? Token => _token;

    /// <summary>A handle on the member's node, shared with the tree.</summary>
    public JsonObject this[string propertyName]
    {
        get => Get<JsonObject>(propertyName);
        set => Set(propertyName, value);
    }

    /// <summary>True when the node has child nodes.</summary>
    public bool HasValues => _token switch
    {
        System.Text.Json.Nodes.JsonObject obj => obj.Count > 0,
        JsonArray array => array.Count > 0,
        _ => false,
    };

    /// <summary>True when the member exists, also when it holds JSON null.</summary>
    public bool Exists(string propertyName) => AsObject().ContainsKey(propertyName);

    /// <summary>Removes the member; a missing member is no error.</summary>
    public void Remove(string propertyName) => AsObject().Remove(propertyName);

    /// <summary>
    /// The member converted to <typeparamref name="T"/>: JSON null gives the default value, a
    /// <see cref="JsonObject"/> (or a list of them) shares the tree's nodes, anything else is a new value.
    /// </summary>
    public T Get<T>(string propertyName)
    {
        if (!AsObject().TryGetPropertyValue(propertyName, out var node))
        {
            throw new KeyNotFoundException($"Can't read property {typeof(T).FullName} PropertyName {propertyName}");
        }

        return node is null ? default! : Convert<T>(node);
    }

    /// <summary>Like <see cref="Get{T}"/> but reports a missing or unconvertible member as false.</summary>
    public bool TryGet<T>(string propertyName, out T content)
    {
        content = default!;
        if (!AsObject().TryGetPropertyValue(propertyName, out var node))
        {
            return false;
        }

        try
        {
            content = node is null ? JsonSerializer.Deserialize<T>("null", Serializer)! : Convert<T>(node);
            return true;
        }
        catch (Exception e)
        {
            Logging.GameLog.Warning($"Could not read property {propertyName} of type {typeof(T).Name}");
            Logging.GameLog.Warning(e);
            return false;
        }
    }

    /// <summary>Stores <paramref name="value"/> under the name, adding or replacing the member.</summary>
    public void Set<T>(string propertyName, T value) => Set(propertyName, ToNode(value));

    /// <summary>Stores the node under the name; a node that already has a parent is copied.</summary>
    public void Set(string propertyName, JsonNode? node) => AsObject()[propertyName] = Adopt(node);

    /// <summary>Sets a member and returns this handle, for building small objects in one expression.</summary>
    public JsonObject With<T>(string propertyName, T value)
    {
        Set(propertyName, value);
        return this;
    }

    public override string ToString() => _token?.ToJsonString() ?? "null";

    private static JsonNode? ToNode<T>(T value)
    {
        switch (value)
        {
            case null:
                return null;
            case JsonObject handle:
                return handle._token;
            case IEnumerable<JsonObject> handles:
                return EnumerableToJArray(handles);
        }

        return JsonSerializer.SerializeToNode(value, Serializer)
            ?? throw new ArgumentException($"Value type {typeof(T).FullName} cannot be converted into a JSON node", nameof(value));
    }

    private static T Convert<T>(JsonNode node)
    {
        if (typeof(T) == typeof(JsonObject))
        {
            return (T)(object)new JsonObject(node);
        }

        if (typeof(T) == typeof(List<JsonObject>))
        {
            return (T)(object)new JsonObject(node).ToList();
        }

        return node.Deserialize<T>(Serializer)!;
    }

    private static JsonNode? Adopt(JsonNode? node) => node?.Parent is null ? node : node.DeepClone();

    private System.Text.Json.Nodes.JsonObject AsObject() => _token as System.Text.Json.Nodes.JsonObject
        ?? throw new InvalidOperationException($"Member access needs a JSON object, found {Describe(_token)}");

    private static string Describe(JsonNode? node) => node?.GetValueKind().ToString() ?? "null";
}
