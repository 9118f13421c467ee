using System.Collections;
using System.Text.Json.Nodes;

namespace Ostrivel.Game.Framework.Savegames;

public sealed partial class JsonObject
{
    /// <summary>True for the nodes that hold children: objects and arrays.</summary>
    public static bool CanBeEnumerated(JsonNode? token) => token is System.Text.Json.Nodes.JsonObject or JsonArray;

    /// <summary>A new array holding the nodes of the given handles, in order.</summary>
    public static JsonArray EnumerableToJArray(IEnumerable<JsonObject> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var array = new JsonArray();
        foreach (var handle in list)
        {
            array.Add(Adopt(handle._token));
        }

        return array;
    }

    /// <summary>The children, in order: an array's elements, or an object's member values.</summary>
    public List<JsonObject> ToList() => [.. this];

    /// <summary>Handles on the children: an array's elements, or an object's member values.</summary>
    public IEnumerator<JsonObject> GetEnumerator()
    {
        var children = _token switch
        {
            JsonArray array => array,
            System.Text.Json.Nodes.JsonObject obj => obj.Select(member => member.Value),
            _ => throw new InvalidOperationException($"Only a JSON object or array has children, found {Describe(_token)}"),
        };
        return children.Select(child => new JsonObject(child)).GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
