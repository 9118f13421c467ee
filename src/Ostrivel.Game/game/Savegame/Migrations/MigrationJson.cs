using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames.Migrations;

/// <summary>Lookups that fail with the member's name when an old document lacks what a step needs.</summary>
internal static class MigrationJson
{
    /// <summary>The game section under Data.</summary>
    public static JsonObject GameSection(this JsonObject data) => data.RequiredObject("GameSavegame");

    public static JsonObject RequiredObject(this JsonObject parent, string name)
    {
        var child = parent[name];
        return child?.Token is System.Text.Json.Nodes.JsonObject
            ? child
            : throw new InvalidDataException($"Member '{name}' must be a JSON object, found {child?.Token?.GetValueKind().ToString() ?? "null"}");
    }

    public static System.Text.Json.Nodes.JsonArray EmptyArray() => [];
}
