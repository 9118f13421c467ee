/*
 * Turns the event level configuration text into an EventLevelConfig and builds such text from pack
 * names. Read checks the shape strictly, then swaps each level name for the text of the resource
 * it names, keeping the name for later messages. It does not parse those texts as level records;
 * LevelStore does that when a level is loaded. Parsing, integer reading and error wording come
 * from LevelJson.
 */
using System.Text.Json.Nodes;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Level;

/// <summary>
/// The "EventLevelConfig" file: {"EventLevelPacks": [{"Levels": ["Event/Event_0_0", ...]}, ...], "EventLevelCount": 15},
/// each entry naming a level record resource.
/// </summary>
public static class EventLevelConfigJson
{
    public const string ResourceName = "EventLevelConfig";

    /// <summary>Where the file lives among the resources, beside the other configuration files.</summary>
    public const string FileName = "Configs/" + ResourceName;

    public static EventLevelConfig Read(string json, IContentSource resources)
    {
        var root = LevelJson.ParseObject(json, ResourceName);
        // Runs before any value is read, so a misspelt "EventLevelCount" is reported as an unknown
        // field rather than as a missing one.
        OnlyFields(root, "", "EventLevelConfig", ["EventLevelPacks", "EventLevelCount"]);
        var count = LevelJson.Int(root, "EventLevelCount", ResourceName) ?? throw LevelJson.Bad(ResourceName, "EventLevelCount", "is missing");
        if (count < 1)
        {
            throw LevelJson.Bad(ResourceName, "EventLevelCount", $"must be at least 1, found {count}");
        }

        if (root["EventLevelPacks"] is not JsonArray packs || packs.Count == 0)
        {
            throw LevelJson.Bad(ResourceName, "EventLevelPacks", "must be an array of at least one pack");
        }

        var result = new EventLevelPackData[packs.Count];
        for (var p = 0; p < packs.Count; p++)
        {
            if (packs[p] is JsonObject pack)
            {
                OnlyFields(pack, $"EventLevelPacks[{p}].", "an event level pack", ["Levels"]);
            }

            if (packs[p]?["Levels"] is not JsonArray names || names.Count == 0)
            {
                throw LevelJson.Bad(ResourceName, $"EventLevelPacks[{p}].Levels", "must be an array of at least one level name");
            }

            // Both arrays share the index i, so a level's text and its name stay paired.
            var texts = new string[names.Count];
            var nameList = new string[names.Count];
            for (var i = 0; i < names.Count; i++)
            {
                var field = $"EventLevelPacks[{p}].Levels[{i}]";
                var name = names[i] is JsonValue v && v.TryGetValue<string>(out var s) ? s : throw LevelJson.Bad(ResourceName, field, "must be a resource name");
                // The name is checked before it reaches the resources. The check's
                // ArgumentException is rethrown with the field's path, while the error for a
                // missing resource is no ArgumentException and passes through unchanged.
                try
                {
                    LevelNames.CheckResourceName(name);
                    texts[i] = resources.ReadText(name) ?? throw LevelJson.Bad(ResourceName, field, $"names '{name}', which does not exist");
                }
                catch (ArgumentException e)
                {
                    throw new LevelFormatException($"Level file '{ResourceName}': {field} {e.Message}", e);
                }
                nameList[i] = name;
            }
            result[p] = new EventLevelPackData(texts, nameList);
        }
        // The count is not compared with the pack sizes. With 15 levels and a pack of 5 names,
        // LevelStore names level 7 by entry 7 % 5 = 2.
        return new EventLevelConfig(result, count);
    }

    // Like the other configuration files: a member the format does not have is a slip (a misspelt
    // field) or a type tag, never something to pass over in silence.
    private static void OnlyFields(JsonObject obj, string prefix, string owner, string[] fields)
    {
        foreach (var (name, _) in obj)
        {
            if (!fields.Contains(name, StringComparer.Ordinal))
            {
                throw LevelJson.Bad(ResourceName, prefix + name, $"is not a field of {owner}");
            }
        }
    }

    /// <summary>
    /// Keeps the order of packs and names, and checks nothing: Read accepts the text only with at
    /// least one pack, a name in each and a count of 1 or more.
    /// </summary>
    public static string Write(IReadOnlyList<IReadOnlyList<string>> packNames, int eventLevelCount)
    {
        var packs = new JsonArray();
        foreach (var names in packNames)
        {
            packs.Add(new JsonObject { ["Levels"] = new JsonArray([.. names.Select(n => (JsonNode)n)]) });
        }

        return new JsonObject { ["EventLevelPacks"] = packs, ["EventLevelCount"] = eventLevelCount }
            .ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
    }
}
