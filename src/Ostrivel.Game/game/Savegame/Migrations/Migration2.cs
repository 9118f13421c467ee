/*
 * Adds a token shop holding five hint tokens, with its free hint dated at the moment of migration,
 * and an empty hint record. The passed JSON is changed in place and returned.
 */
using Ostrivel.Game.Framework.Savegames;

namespace Ostrivel.Game.Savegames.Migrations;

/// <summary>Adds the hint token shop and the hint record.</summary>
public sealed class Migration2(TimeProvider clock) : IMigration
{
    public int Version => 2;

    public JsonObject Migrate(JsonObject savegameJson)
    {
        var game = savegameJson.GameSection();
        game.Set("HintTokenShopSavegame", new JsonObject()
            .With("HintTokenCount", 5)
            .With("FreeHintReadyDateUTC", clock.GetUtcNow().UtcDateTime));
        game.Set("HintSavegame", new JsonObject().With("ActiveHints", MigrationJson.EmptyArray()));
        return savegameJson;
    }
}
