/*
 * Sets the event record to null, discarding any event in progress, and adds an empty badge list,
 * which is the state GameSavegameFactory gives a new game.
 */
using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames.Migrations;

/// <summary>Clears the event record and adds the badge record.</summary>
public sealed class Migration11 : IMigration
{
    public int Version => 11;

    public JsonObject Migrate(JsonObject savegameJson)
    {
        var game = savegameJson.GameSection();
        game.Set<JsonObject?>("EventSavegame", null);
        game.Set("EventCompletionSavegame", new JsonObject().With("EventCompletion", MigrationJson.EmptyArray()));
        return savegameJson;
    }
}
